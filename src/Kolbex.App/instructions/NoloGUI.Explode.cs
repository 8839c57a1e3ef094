using Kolbex.Core.Ui;
using Kolbex.Instructions;

namespace Kolbex.Viewer;

/// <summary>Explode and implode: every piece's assembled position scaled about the world origin, one unit per press.</summary>
public partial class NoloGUI
{
    /// <summary>Above this scale ropes and rubber bands are hidden.</summary>
    const float RopesHiddenAbove = 1.2f;

    /// <summary>Spreads the model one more unit of scale over half a second; the buttons stay locked meanwhile.</summary>
    public void ExplodeTheModelButton()
    {
        LockActiveButtons();
        setOriginalPositions();
        targetScale += 1f;
    }

    /// <summary>Brings the model back by one unit of scale; nothing at scale 1.</summary>
    public void ImplodeTheModelButton()
    {
        if (targetScale == 1f) return;
        LockActiveButtons();
        setOriginalPositions();
        targetScale -= 1f;
    }

    /// <summary>
    /// Puts everything back at once: scale 1, every piece at its assembled place, the camera on the model. The
    /// step's piece pictures and the ghost stay: the user is still at the same step. Ropes and rubber bands
    /// hidden by an explode stay hidden.
    /// </summary>
    public void resetScalingInInstructions()
    {
        EndExplode();
        foreach (var o in Scene.FindAllWithTag("Piece"))
            if (o.GetComponent<instructPieces>() is { } p) o.Transform.Position = p.originalPosition;
        CentreCameraOnModel();
    }

    /// <summary>Captures the pieces and their assembled positions, in tag order.</summary>
    void setOriginalPositions()
    {
        allPieces = Scene.FindAllWithTag("Piece");
        pieceScripts = new List<instructPieces>(allPieces.Length);
        originalPositions = new Vector3[allPieces.Length];
        for (int i = 0; i < allPieces.Length; i++)
        {
            var p = allPieces[i].GetComponent<instructPieces>();
            pieceScripts.Add(p!);
            originalPositions[i] = p?.originalPosition ?? allPieces[i].Transform.Position;
        }
        numObjects = allPieces.Length;
    }

    /// <summary>Places every piece at its assembled position times scale; ropes and rubber bands vanish above 1.2. Frame tick.</summary>
    public void expandModel(float scale)
    {
        SetRopesAndBandsActive(scale <= RopesHiddenAbove);
        if (allPieces is null || originalPositions is null) return;
        int n = Math.Min(allPieces.Length, originalPositions.Length);
        for (int i = 0; i < n; i++)
            if (allPieces[i].Exists()) allPieces[i].Transform.Position = originalPositions[i] * scale;
    }

    /// <summary>True while an explode or implode animation runs; the buttons are locked meanwhile.</summary>
    public bool ExplodeRunning => startScale != targetScale;

    /// <summary>True while the playback controls are locked: the countdown, a join, or an explode animation.</summary>
    public bool ControlsLocked => instructionsSlider is { interactable: false } || ExplodeRunning;

    /// <summary>
    /// Scale 1 at once; an animation that was running ends cleanly, and the buttons it locked are free again.
    /// </summary>
    void EndExplode()
    {
        bool running = ExplodeRunning;
        startScale = tempScale = targetScale = 1f;
        tParam = 0f;
        if (running)
            foreach (var b in Owner.GetComponentsInChildren<Button>()) b.interactable = true;
    }

    void LockActiveButtons()
    {
        foreach (var b in Owner.GetComponentsInChildren<Button>()) b.interactable = false;
    }
}
