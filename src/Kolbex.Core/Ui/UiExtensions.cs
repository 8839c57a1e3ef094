using Kolbex.Core.Scene;

namespace Kolbex.Core.Ui;

/// <summary>Short ways to reach the rectangle of a UI component's object.</summary>
public static class UiExtensions
{
    /// <summary>The object's <see cref="RectLayout"/>; throws with a clear message when it has none.</summary>
    public static RectLayout Rect(this Component c) =>
        c.Owner.GetComponent<RectLayout>() ?? throw new InvalidOperationException($"'{c.Owner.Name}' has no RectLayout; make UI objects with UiFactory.Element");

    public static RectLayout Rect(this SceneObject o) =>
        o.GetComponent<RectLayout>() ?? throw new InvalidOperationException($"'{o.Name}' has no RectLayout; make UI objects with UiFactory.Element");

    /// <summary>Sets a fixed preferred size for layout groups (canvas units; negative keeps the own value).</summary>
    public static T Prefer<T>(this T c, float width = -1f, float height = -1f) where T : Component
    {
        var le = c.Owner.GetComponent<LayoutElement>() ?? c.Owner.AddComponent<LayoutElement>();
        le.preferredWidth = width;
        le.preferredHeight = height;
        if (width >= 0 || height >= 0)
        {
            var rl = c.Rect();
            rl.sizeDelta = new Vector2(width >= 0 ? width : rl.sizeDelta.X, height >= 0 ? height : rl.sizeDelta.Y);
        }
        return c;
    }
}
