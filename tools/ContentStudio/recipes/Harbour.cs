using Kolbex.ContentStudio.Models;
using static Kolbex.ContentStudio.Recipes.Kit;

namespace Kolbex.ContentStudio.Recipes;

/// <summary>The big harbour scenes: a row of tower cranes on a quay with trucks and sheds.</summary>
internal static class Harbour
{
    public static ModelBuilder GrandHarbour(string name, int v)
    {
        var m = new ModelBuilder(name);
        int cranes = v == 0 ? 10 : 2 + v % 4;
        for (int k = 0; k < cranes; k++)
        {
            float x = -20 + (k % 5) * 9;
            float z = k < 5 ? -6 : 8;
            Lifting.TowerCraneAt(m, v + k, new Vector3(x, 0, z), false, v == 0 ? 1 : 2);
        }
        if (v == 0 || v % 2 == 1)
        {
            // quay edge: a long run of plates along x
            m.BeginGroup("y1");
            for (int k = 0; k < 9; k++)
                m.Place("plate5x9", Paint.MidGrey, new Vector3(-22 + 5 * k, -0.7f, 2), Quaternion.Identity);
            m.EndGroup();
        }
        if (v == 0)
            for (int k = 0; k < 7; k++)
            {
                m.BeginGroup("z1");
                Vehicles.LorryAt(m, k, -16 + 5 * k, -1);
            }
        m.EndGroup();
        m.Place("road", Paint.DarkGrey, new Vector3(0, -0.75f, 0), Quaternion.CreateFromAxisAngle(Y, MathF.PI / 2));
        if (v != 1) m.Place("Cable-20", Paint.Black, new Vector3(0, 0, 40), Quaternion.Identity);
        m.AutoJoin();
        return m;
    }
}
