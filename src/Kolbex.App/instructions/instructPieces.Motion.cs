using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;
using Kolbex.Model;

namespace Kolbex.Instructions;

public partial class instructPieces
{
    /// <summary>Below this distance (world units) the fly-in counts as arrived.</summary>
    const float ArrivalDistance = 0.001f;

    static readonly Random random = new(17);

    /// <summary>Records the assembled place and look of the piece (first frame on which it is active).</summary>
    protected override void Start()
    {
        randPos = new Vector3(random.NextSingle() * 10f, random.NextSingle() * 10f, random.NextSingle() * 10f);
        var own = GetComponent<MeshRenderer>();
        var source = own ?? Transform.Parent?.Owner.GetComponent<MeshRenderer>();
        OriginalMaterial = source?.material;
        HighlightedMaterial = PieceMaterials.Load(Resources, Log, "MaterialsAndTextures/HighLightedPiece");
        SelectedMaterial = PieceMaterials.Load(Resources, Log, "MaterialsAndTextures/SelectedPiece");
        startupScript = Scene.Find("GeneralScripts")?.GetComponent<instructSTARTUP>();
        originalPosition = Transform.Position;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        // Mesh colliders are always convex here; only the trigger flag needs setting.
        if (GetComponent<MeshCollider>() is { } meshCollider) meshCollider.IsTrigger = true;
        Owner.Tag = "Piece";
        if (own?.material is { } m) original_color = m.color;
    }

    /// <summary>Creates empty connector and slot lists; the parts library calls it when it builds a template.</summary>
    public void init()
    {
        connectorsList = new List<SceneObject?>();
        connectorsSlotsList = new List<SceneObject?>();
        ownsConnectorLists = true;
    }

    /// <summary>Gives the piece connector lists of its own, to write into, when it may still share them.</summary>
    public void OwnConnectorLists()
    {
        if (ownsConnectorLists) return;
        connectorsList = new List<SceneObject?>(connectorsList);
        connectorsSlotsList = new List<SceneObject?>(connectorsSlotsList);
        ownsConnectorLists = true;
    }

    /// <summary>A copy may share the connector lists with this piece: neither writes into them before taking its own.</summary>
    protected override Component CloneForCopy()
    {
        ownsConnectorLists = false;
        return base.CloneForCopy();
    }

    /// <summary>Frame tick: fly-in, fly-away and pulse, each when its flag is set.</summary>
    protected override void Tick()
    {
        float dt = Time.DeltaTime;
        if (allowAnimation)
        {
            Transform.Position = Mathx.MoveTowards(Transform.Position, originalPosition, speed * dt);
            if (Vector3.Distance(Transform.Position, originalPosition) < ArrivalDistance) allowAnimation = false;
        }
        if (allowAnimationAway)
        {
            var away = new Vector3(originalPosition.X * 10f, Transform.Position.Y, originalPosition.Z * 10f);
            Transform.Position = Mathx.MoveTowards(Transform.Position, away, speed * dt * 2f);
        }
        if (highlight_piece)
        {
            float s = 1f + 0.15f * Mathx.Clamp01(t);
            Transform.LocalScale = new Vector3(s, s, s);
            t += change ? -i : i;
            if (t >= 1f) change = true;
            if (t <= 0f) change = false;
        }
    }

    public void MoveIt() => allowAnimation = true;
    public void StopAnimation() => allowAnimation = false;
    public void MoveItAway() => allowAnimationAway = true;
    public void StopAnimationAway() => allowAnimationAway = false;

    /// <summary>Puts the piece at its assembled world position at once.</summary>
    public void BackToOriginalPosition() => Transform.Position = originalPosition;

    /// <summary>Gives the piece's renderer its start material again.</summary>
    public void backOriginalPiece()
    {
        if (GetComponent<MeshRenderer>() is { } r && OriginalMaterial is not null) r.material = OriginalMaterial;
    }

    /// <summary>Starts the pulse; it resumes from the phase at which it was stopped.</summary>
    public void Set_Highlight_Piece_On() => highlight_piece = true;

    /// <summary>Restores the start colour and scale 1 and stops the pulse; the phase is kept.</summary>
    public void Set_Highlight_Piece_Off()
    {
        if (GetComponent<MeshRenderer>()?.material is { } m) m.color = original_color;
        Transform.LocalScale = Vector3.One;
        highlight_piece = false;
    }

    /// <summary>Hides the piece 0.8 s from now.</summary>
    public void DisableRenderer() => Schedule(nameof(DisableIt), 0.8f);

    public void DisableIt()
    {
        if (GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
    }
}
