namespace Kolbex.Core.Ui;

/// <summary>
/// A component that arranges its object's children in the layout pass, after its own rectangle is known and
/// before the children are laid out (layout groups, scroll views, sliders).
/// </summary>
public interface IUiLayoutHook
{
    /// <param name="self">The element's layout; <see cref="RectLayout.LocalRect"/> is already computed.</param>
    void ArrangeChildren(RectLayout self);
}
