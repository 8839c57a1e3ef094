using Kolbex.Core.Physics;
using Kolbex.Core.Rendering;

namespace Kolbex.Builder;

/// <summary>
/// The automatic-connection sensor beside each connector: follows its connector and, when searched, suggests a
/// connection to a free, compatible sensor of another piece that touches it.
/// </summary>
public sealed class autoConnectEntity : Component
{
    /// <summary>Own connector → the partner connector kinds a sensor accepts.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Pairs = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["conn02"] = ["conn01", "conn07"],
        ["conn03"] = ["conn04"],
        ["conn05"] = ["conn06"],
        ["conn09"] = ["conn10"],
        ["conn11"] = ["conn12"],
        ["conn13"] = ["conn14"],
        ["conn15"] = ["conn16"],
        ["conn21"] = ["conn22"],
    };

    public SceneObject? parentConn;
    public SceneObject? parentPiece;
    public bool alreadyInvoked;
    public bool isIgnored;

    public Builder? builderScript;
    public STARTUP? startupScript;
    public SceneObject? autoConnectSphere;

    protected override void Start() => FindCollaborators();

    void FindCollaborators()
    {
        var general = Scene.Find("GeneralScripts");
        builderScript ??= general?.GetComponent<Builder>();
        startupScript ??= general?.GetComponent<STARTUP>();
        autoConnectSphere ??= Scene.Find("autoConnectSphere");
    }

    protected override void LateTick()
    {
        if (parentConn.Exists() && Transform.Position != parentConn!.Transform.Position) Transform.Position = parentConn.Transform.Position;
    }

    /// <summary>True when the partner kind is accepted by this sensor's own kind.</summary>
    public static bool Accepts(string own, string partner) => Pairs.TryGetValue(own, out var p) && p.Contains(partner);

    /// <summary>
    /// The search: a sensor of an active, not ignored piece whose connector is free looks for the sensors on its
    /// sphere; every free partner of an accepted kind is suggested, and the last one found stays suggested.
    /// Pieces in the mini window make no suggestion. Two sensors touch when their centres are no further apart
    /// than the sum of their radii: the spheres are measured here rather than kept in the physics world, where
    /// thousands of small moving spheres would slow every physics step. <paramref name="near"/>, when given,
    /// lists the sensors to look at (the caller's spatial index); otherwise every sensor of the scene.
    /// </summary>
    public void detectAutoConnections(IEnumerable<autoConnectEntity>? near = null)
    {
        FindCollaborators();
        if (!parentPiece.Exists() || !parentPiece!.ActiveInHierarchy || isIgnored) return;
        var own = parentConn.Exists() ? parentConn!.GetComponent<connectors>() : null;
        if (own is { isConnected: false })
        {
            if (parentConn!.Transform.Position != Transform.Position) Transform.Position = parentConn.Transform.Position;
            var centre = Transform.Position;
            float radius = Radius;
            foreach (var other in near ?? AllSensors(Scene))
            {
                if (other == this || !other.Owner.ActiveInHierarchy || other.IsDestroyed) continue;
                if (!other.parentConn.Exists() || other.parentConn!.GetComponent<connectors>() is not { } target || target.isConnected) continue;
                var otherCentre = other.parentConn.Transform.Position;
                if (Vector3.Distance(centre, otherCentre) > radius + other.Radius) continue;
                if (other.parentPiece == parentPiece) continue;
                if (Builder.InMiniWindow(parentPiece)) return;
                if (Accepts(parentConn.Name, other.parentConn.Name))
                    SendConnectionDataToBuilder(other.parentPiece, other.parentConn);
            }
        }
        alreadyInvoked = true;
    }

    /// <summary>The sensor's sphere radius in world units.</summary>
    public float Radius => (GetComponent<SphereCollider>()?.Radius ?? STARTUP.SensorRadius) * MathF.Abs(Transform.LossyScale.X);

    static IEnumerable<autoConnectEntity> AllSensors(Scene scene)
    {
        foreach (var o in scene.FindAllWithTag("autoConnector"))
            if (o.GetComponent<autoConnectEntity>() is { } e) yield return e;
    }

    /// <summary>Shows the marker at this sensor and prepares the connection in the builder, this sensor's connector as source.</summary>
    public void SendConnectionDataToBuilder(SceneObject? targetPiece, SceneObject? targetConnector)
    {
        FindCollaborators();
        if (autoConnectSphere is not null)
        {
            autoConnectSphere.Transform.Position = Transform.Position;
            if (autoConnectSphere.GetComponent<MeshRenderer>() is { } r) r.Enabled = true;
            autoConnectSphere.SetActive(true);
        }
        if (builderScript is null) return;
        builderScript.sourcePiece = parentPiece;
        builderScript.sourceConnector = parentConn;
        builderScript.newPiece = targetPiece;
        builderScript.newConnector = targetConnector;
        builderScript.suggestionPending = true;
    }
}
