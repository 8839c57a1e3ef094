using Kolbex.ContentStudio.Geometry;

namespace Kolbex.ContentStudio.Assets;

/// <summary>
/// One small marker mesh per connector kind for the builder: its local x axis is the insertion axis, so
/// male kinds show a peg along +x and female kinds a ring around it.
/// </summary>
internal static class ConnectorMeshes
{
    public static IEnumerable<(string Kind, MeshBuilder Mesh)> All()
    {
        for (int k = 1; k <= 27; k++)
        {
            string kind = "conn" + k.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            var m = new MeshBuilder();
            bool male = kind is "conn01" or "conn04" or "conn07" or "conn09" or "conn11" or "conn15" or "conn23" or "conn25" or "conn21" or "conn26" or "conn13" or "conn05";
            float r = 0.08f + (k % 4) * 0.015f;
            if (male)
            {
                Shapes.Cylinder(m, 0, new Vector3(-0.05f, 0, 0), new Vector3(0.25f, 0, 0), r, 10);
                Shapes.Frustum(m, 0, new Vector3(0.25f, 0, 0), new Vector3(0.35f, 0, 0), r * 1.3f, 0.0f, 10);
            }
            else
            {
                Shapes.Torus(m, 0, Shapes.Along(Vector3.Zero, Vector3.UnitX), r * 1.6f, 0.03f, 16, 6);
                Shapes.Frustum(m, 0, new Vector3(-0.3f, 0, 0), new Vector3(-0.05f, 0, 0), 0.0f, r * 0.8f, 10);
            }
            yield return (kind, m);
        }
    }
}
