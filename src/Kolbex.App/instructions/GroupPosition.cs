namespace Kolbex.Instructions;

/// <summary>
/// Component of a group object (a sub-assembly, named "Group" + number, tagged "group"). Its pieces are its
/// direct children; the loader sets <see cref="upVector"/> from the group's direction code.
/// </summary>
public partial class GroupPosition : Component
{
    /// <summary>Mean world position of the group's pieces, computed when the steps are ordered.</summary>
    public Vector3 centerOfMass;

    /// <summary>World direction from which the group flies in when it joins; zero for no direction.</summary>
    public Vector3 upVector;

    /// <summary>Glide speed in world units per second.</summary>
    public float speed = 1.5f;

    /// <summary>Frame tick: glides the group object towards the world origin at <see cref="speed"/>.</summary>
    protected override void Tick() =>
        Transform.Position = Mathx.MoveTowards(Transform.Position, Vector3.Zero, speed * Time.DeltaTime);
}
