using Kolbex.Core.Stores;

namespace Kolbex.Content;

/// <summary>One kind of picture: its name for --only, its resource folder, and the subjects of a resource store.</summary>
/// <param name="OnlyWhenAsked">Made only with --only (sets that belong outside the resource store, such as the maker server's).</param>
public sealed record PictureSet(string Name, string Folder, Func<ResourceStore, IEnumerable<PictureSubject>> Subjects, bool OnlyWhenAsked = false);
