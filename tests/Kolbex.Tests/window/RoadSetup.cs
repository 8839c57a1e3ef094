using Kolbex.Core.Logging;
using Kolbex.Core.Stores;
using Kolbex.Desktop.Ui;
using Kolbex.Viewer;

namespace Kolbex.Tests.Window;

/// <summary>What a road sets up beyond the plain walk: its log, the settings it starts with, more objects in its scene, and a look at each screen as it is photographed.</summary>
internal sealed class RoadSetup
{
    /// <summary>The run's log; the tests' watched log when none.</summary>
    public Log? Log { get; init; }

    /// <summary>Writes the settings the run starts with (in memory).</summary>
    public Action<SettingsStore>? Settings { get; init; }

    /// <summary>Adds objects to the scene, after the driver.</summary>
    public Action<Scene>? Furnish { get; init; }

    /// <summary>Called with each screenshot's name as soon as it is taken, with the controller and the painter that drew the screen.</summary>
    public Action<string, NoloGUI, UiPainter>? Photographed { get; init; }
}
