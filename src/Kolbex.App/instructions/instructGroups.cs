namespace Kolbex.Instructions;

/// <summary>Holds a group centre (world units); nothing in the viewer sets or reads it.</summary>
public class instructGroups : Component
{
    public Vector3 groupCenter;
}
