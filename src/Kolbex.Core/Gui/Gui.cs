using System.Runtime.CompilerServices;
using Kolbex.Core.Scene;

namespace Kolbex.Core.Gui;

/// <summary>
/// The entry to the immediate-mode GUI: <c>var gui = Gui.For(Runtime);</c> inside a component's GUI-pass hook,
/// then <c>gui.Button(rect, "OK")</c> and so on. Each runtime has its own context, so nothing leaks between
/// runtimes (or tests).
/// </summary>
public static class Gui
{
    static readonly ConditionalWeakTable<Runtime, GuiContext> Contexts = new();

    public static GuiContext For(Runtime runtime) => Contexts.GetValue(runtime, static r => new GuiContext(r));

    /// <summary>The context of a runtime if the GUI was used there; the painter uses it so it creates none.</summary>
    public static GuiContext? Existing(Runtime runtime) => Contexts.TryGetValue(runtime, out var c) ? c : null;
}
