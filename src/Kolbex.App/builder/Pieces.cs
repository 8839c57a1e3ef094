using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>
/// The component of every builder piece: its connectors, slots and sensors (parallel lists in catalogue record
/// order) and its selection state. Selecting puts the piece under "groupParent" and shows the selected look;
/// unselecting gives it back to the scene root with its own look.
/// </summary>
public sealed class Pieces : Component
{
    public List<SceneObject> connectorsList = new();
    public List<SceneObject> connectorsSlotsList = new();
    public List<SceneObject> autoConnectorsList = new();
    public bool isBasePiece;
    public bool toClone;
    public bool isSelected;
    public Material? OriginalMaterial, HighlightedMaterial, SelectedMaterial;

    STARTUP? startup;
    Builder? builder;

    protected override void Start()
    {
        var r = GetComponent<MeshRenderer>();
        OriginalMaterial ??= r?.sharedMaterial;
        HighlightedMaterial ??= MaterialLibrary.LoadSingle(Resources, "MaterialsAndTextures/HighLightedPiece", Log);
        SelectedMaterial ??= MaterialLibrary.LoadSingle(Resources, "MaterialsAndTextures/SelectedPiece", Log);
        var general = Scene.Find("GeneralScripts");
        startup = general?.GetComponent<STARTUP>();
        builder = general?.GetComponent<Builder>();
        foreach (var c in Owner.GetComponentsInChildren<MeshCollider>(includeInactive: true)) c.IsTrigger = true;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }

    public void selectToggle()
    {
        if (isSelected) unselectPiece();
        else selectPiece();
    }

    /// <summary>
    /// A shown piece without a parent goes under "groupParent" and takes the selected look; a piece that already
    /// has a parent (the mini window, a connector) stays where it is and is not selected.
    /// </summary>
    public void selectPiece()
    {
        var r = GetComponent<MeshRenderer>();
        if (r is null || !r.Enabled) return;
        if (Transform.Parent is not null) return;
        if (Scene.Find("groupParent") is not { } group) return;
        Transform.SetParent(group.Transform, worldPositionStays: true);
        isSelected = true;
        savedMaterials = r.sharedMaterials;
        if (SelectedMaterial is not null) r.sharedMaterials = Enumerable.Repeat(SelectedMaterial, Math.Max(1, savedMaterials.Length)).ToArray();
    }

    Material[]? savedMaterials;

    public void unselectPiece()
    {
        if (Transform.Parent is { } p && p.Name == "groupParent") Transform.SetParent(null, worldPositionStays: true);
        if (GetComponent<MeshRenderer>() is { } r)
        {
            if (savedMaterials is not null) r.sharedMaterials = savedMaterials;
            else if (OriginalMaterial is not null) r.sharedMaterial = OriginalMaterial;
        }
        savedMaterials = null;
        isSelected = false;
    }

    /// <summary>Makes the pieces dynamic (base pieces stay kinematic) and puts "Gizmo" at the piece's group.</summary>
    public void attachGizmo2GO()
    {
        builder?.makeAllPiecesNonKinematic();
        if (Scene.Find("Gizmo") is { } gizmo && Transform.Parent is { } group) gizmo.Transform.Position = group.Position;
    }

    internal STARTUP? Startup => startup;
}
