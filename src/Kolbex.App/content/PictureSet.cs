using Kolbex.Core.Stores;

namespace Kolbex.Content;

/// <summary>One kind of picture: its name for --only, its resource folder, and the subjects of a resource store.</summary>
/// <param name="OnlyWhenAsked">Made only with --only (sets that belong outside the resource store, such as the maker server's).</param>
/// <param name="Prunes">
/// The set owns the pictures of its folder: once it is made, a picture no subject names any more is removed
/// (<see cref="StalePictures"/>).
/// </param>
public sealed record PictureSet(string Name, string Folder, Func<ResourceStore, IEnumerable<PictureSubject>> Subjects, bool OnlyWhenAsked = false,
    bool Prunes = false);
