using Kolbex.Authoring;

namespace Kolbex.Viewer;

/// <summary>
/// The printed instructions of a package that has no address for them: the booklet of the model on screen (or,
/// with none, of the package's first model), made on first use and kept in the data folder's "Booklets/", opened
/// in the system's reader. While it is made, "CreatingPDFPanel" shows the steps pictured on its progress slider.
/// </summary>
public partial class NoloGUI
{
    /// <summary>The booklet being made, if any.</summary>
    BookletProcess? bookletMaking;

    /// <summary>What the booklet control last did or found (shown on the panel, logged).</summary>
    public string bookletMessage = "";

    /// <summary>Opens the kept booklet of the model, or starts making it.</summary>
    public void OpenPrintedInstructionsBooklet()
    {
        if (bookletMaking is not null) return;
        if (BookletModel() is not { } model)
        {
            bookletMessage = "Open a model of the set first: its printed instructions are made from it.";
            Log.Warning("printed instructions: " + bookletMessage);
            return;
        }
        string file = BookletMaker.CachedFileFor(DataPath, model);
        if (File.Exists(file))
        {
            OpenBooklet(file);
            return;
        }
        bookletMaking = BookletProcess.Start(model, file, Resources.Root, DataPath, out string why);
        if (bookletMaking is null)
        {
            bookletMessage = "The printed instructions could not be made: " + why;
            Log.Warning("printed instructions: " + bookletMessage);
            return;
        }
        StartTask(FollowBooklet(file));
    }

    /// <summary>The model of the booklet: the one on screen when it belongs to the listed set, else the set's first listed model.</summary>
    string? BookletModel()
    {
        var listed = new List<string>();
        if (packageModelScrollContent is not null)
            foreach (var child in packageModelScrollContent.Transform.Children)
                if (child.Owner.ActiveSelf && child.Owner.Name.Trim().Length > 0) listed.Add(child.Owner.Name.Trim());
        bool onScreen = allPieces is { Length: > 0 } && modelName.Length > 0;
        if (onScreen && (listed.Count == 0 || listed.Contains(modelName, StringComparer.OrdinalIgnoreCase)) && Resources.Exists(currentModelType + modelName))
            return currentModelType + modelName;
        foreach (string name in listed)
            if (Resources.Exists(currentModelType + name)) return currentModelType + name;
        return null;
    }

    System.Collections.IEnumerator FollowBooklet(string file)
    {
        CreatingPDFPanel?.SetActive(true);
        var slider = ProgressSlider;
        while (bookletMaking is { HasExited: false } making)
        {
            var (done, all) = making.Progress;
            if (slider is not null && all > 0)
            {
                slider.maxValue = all;
                slider.value = done;
            }
            yield return null;
        }
        int code = bookletMaking?.ExitCode ?? -1;
        bookletMaking = null;
        CreatingPDFPanel?.SetActive(false);
        if (code == 0 && File.Exists(file)) OpenBooklet(file);
        else
        {
            bookletMessage = $"The printed instructions could not be made (exit {code}).";
            Log.Warning("printed instructions: " + bookletMessage);
        }
    }

    void OpenBooklet(string file)
    {
        bookletMessage = "Printed instructions: " + file;
        Log.Info(bookletMessage);
        if (!Runtime.Services.Browser.OpenFile(file)) Log.Warning($"printed instructions: {file} could not be opened");
    }
}
