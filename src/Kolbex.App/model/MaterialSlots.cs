using Kolbex.Core.Rendering;

namespace Kolbex.Model;

/// <summary>The materials of a piece's renderer slots, picked by name from a material library.</summary>
public static class MaterialSlots
{
    /// <summary>
    /// One renderer slot per material name; each name fills the next free slots with every library material
    /// of that name, in library order, until the array is full. A name without a match fills nothing, which
    /// leaves the last slots empty.
    /// </summary>
    public static Material?[] Resolve(IReadOnlyList<Material> library, IReadOnlyList<string> names)
    {
        var slots = new Material?[names.Count];
        int next = 0;
        foreach (var name in names)
            foreach (var m in library)
            {
                if (next >= slots.Length) return slots;
                if (m.Name == name) slots[next++] = m;
            }
        return slots;
    }
}
