namespace Kolbex.Core.Scene;

/// <summary>
/// On a component's list field: while the list holds nothing but nulls, a template copy shares it instead of
/// getting a list of its own, and the component copies it before its first write. For lists sized to a layout
/// that most copies never fill (a slot per connector of a piece, where most stay free).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SharedWhileEmptyAttribute : Attribute { }
