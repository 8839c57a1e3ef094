namespace Kolbex.Core.Scene;

/// <summary>The frame a transform operation's vectors are given in.</summary>
public enum Space
{
    World,
    Self,
}
