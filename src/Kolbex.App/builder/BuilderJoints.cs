using Kolbex.Core.Physics;

namespace Kolbex.Builder;

/// <summary>
/// How the builder's joint is set up by the source connector's kind: which axes are locked, limited or free,
/// the angular limits, the drive springs and the projection. A drive's damper and force cap stay at their
/// defaults (no damping, no cap).
/// </summary>
public static class BuilderJoints
{
    const AxisMotion L = AxisMotion.Locked, M = AxisMotion.Limited, F = AxisMotion.Free;

    /// <summary>The joint made by a click (or a confirmed suggestion).</summary>
    public static void Configure(SixAxisJoint j, string kind)
    {
        if (ConfigureAlike(j, kind)) return;
        switch (kind)
        {
            case "conn05" or "conn06":
                Motions(j, L, L, L, F, L, F);
                j.lowAngularXLimit = new SixAxisLimit(-90f);
                j.highAngularXLimit = new SixAxisLimit(90f);
                j.angularXDrive = new SixAxisDrive(5000f);
                j.angularYZDrive = new SixAxisDrive(5000f);
                j.targetAngularVelocity = Vector3.Zero;
                Projection(j, 0.1f, 90f);
                break;
            case "conn13" or "conn14" or "conn26" or "conn27":
                Sliding(j, F);
                break;
            default:
                Motions(j, L, L, L, F, L, F);
                j.angularXDrive = new SixAxisDrive(5000f);
                j.targetAngularVelocity = Vector3.Zero;
                Projection(j, 0.1f, 5f);
                break;
        }
    }

    /// <summary>
    /// The joint rebuilt from stored data; <paramref name="forwardAngle"/> is the angle between the two slots'
    /// forward axes, which sets the twist limits of "conn05" and "conn06".
    /// </summary>
    public static void ConfigureAfterLoad(SixAxisJoint j, string kind, float forwardAngle)
    {
        if (ConfigureAlike(j, kind)) return;
        switch (kind)
        {
            case "conn05" or "conn06":
                Motions(j, L, L, L, F, F, F);
                float f = forwardAngle;
                if (f < 90f)
                {
                    j.lowAngularXLimit = new SixAxisLimit(90f - f);
                    j.highAngularXLimit = new SixAxisLimit(-90f - f);
                }
                else
                {
                    float g = 180f - f;
                    j.highAngularXLimit = new SixAxisLimit(90f - g);
                    j.lowAngularXLimit = new SixAxisLimit(-90f - g);
                }
                break;
            default:
                Spinning(j);
                j.angularXDrive = new SixAxisDrive(5000f);
                j.targetAngularVelocity = Vector3.Zero;
                break;
        }
    }

    /// <summary>The kinds whose joint a click and a load set up alike; false for the others.</summary>
    static bool ConfigureAlike(SixAxisJoint j, string kind)
    {
        switch (kind)
        {
            case "conn07":
                Spinning(j);
                return true;
            case "conn03" or "conn04":
                Sliding(j, M);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Turns about x only, held upright by the y/z drive, with a tight projection.</summary>
    static void Spinning(SixAxisJoint j)
    {
        Motions(j, L, L, L, F, L, L);
        j.angularYZDrive = new SixAxisDrive(5000f);
        Projection(j, 0.1f, 5f);
    }

    /// <summary>Slides along x on springs, the y and z turns limited to nothing; <paramref name="turn"/> is how the three turns move.</summary>
    static void Sliding(SixAxisJoint j, AxisMotion turn)
    {
        Motions(j, F, L, L, turn, turn, turn);
        j.angularYLimit = new SixAxisLimit(0f);
        j.angularZLimit = new SixAxisLimit(0f);
        Springs(j, 30000f, 15000f, 15000f);
    }

    static void Motions(SixAxisJoint j, AxisMotion x, AxisMotion y, AxisMotion z, AxisMotion ax, AxisMotion ay, AxisMotion az)
    {
        (j.xMotion, j.yMotion, j.zMotion) = (x, y, z);
        (j.angularXMotion, j.angularYMotion, j.angularZMotion) = (ax, ay, az);
    }

    static void Springs(SixAxisJoint j, float linearX, float angularX, float angularYZ)
    {
        j.xDrive = new SixAxisDrive(linearX);
        j.angularXDrive = new SixAxisDrive(angularX);
        j.angularYZDrive = new SixAxisDrive(angularYZ);
        j.targetAngularVelocity = Vector3.Zero;
    }

    static void Projection(SixAxisJoint j, float distance, float angle)
    {
        j.projectionDistance = distance;
        j.projectionAngle = angle;
    }

    /// <summary>True when a click joint of that kind sets its projection distance and angle (the others keep the defaults).</summary>
    public static bool SetsProjection(string kind) =>
        kind is not ("conn03" or "conn04" or "conn13" or "conn14" or "conn26" or "conn27");
}
