using Kolbex.Core.Scene;
namespace Kolbex.Core.Rendering;

/// <summary>
/// Base of the components the desktop backend draws. Holds the material slots in order. <see cref="sharedMaterials"/>
/// are the materials as given (often shared with a template and other copies); the first read of
/// <see cref="materials"/> or <see cref="material"/> gives this renderer its own copies, so colouring one renderer never
/// changes another. Template copies get fresh copies of the slots this renderer owns. A renderer draws while it is
/// enabled and its object is active; a slot without a material draws plain white.
/// </summary>
public abstract class Renderer : Component
{
    Material[] slots = [];
    bool[] owned = [];
    internal int registryIndex = -1;

    /// <summary>The slot materials as given, without copying (the array itself; changing an element changes the slot).</summary>
    public Material[] sharedMaterials
    {
        get => slots;
        set
        {
            slots = value is null ? [] : (Material[])value.Clone();
            owned = new bool[slots.Length];
        }
    }

    /// <summary>Slot 0 without copying; setting it replaces slot 0 by the shared material.</summary>
    public Material? sharedMaterial
    {
        get => slots.Length > 0 ? slots[0] : null;
        set
        {
            if (value is null) return;
            EnsureLength(1);
            slots[0] = value;
            owned[0] = false;
        }
    }

    /// <summary>
    /// This renderer's own materials, one per slot (at least <see cref="SlotCount"/>; missing slots are filled with plain
    /// white). The first read copies every shared slot; the array returned is the renderer's own, so
    /// <c>materials[1].color = …</c> and <c>materials[1] = m</c> both work. Setting takes the given materials as its own.
    /// </summary>
    public Material[] materials
    {
        get
        {
            EnsureLength(SlotCount);
            for (int i = 0; i < slots.Length; i++)
            {
                if (owned[i]) continue;
                slots[i] = slots[i] is { } shared ? shared.Copy($"{shared.Name} (Instance)") : Material.CreateDefault();
                owned[i] = true;
            }
            return slots;
        }
        set
        {
            slots = value is null ? [] : (Material[])value.Clone();
            owned = new bool[slots.Length];
            Array.Fill(owned, true);
        }
    }

    /// <summary>This renderer's own material of slot 0 (copied on first read); setting puts the given one in slot 0.</summary>
    public Material material
    {
        get => materials[0];
        set
        {
            EnsureLength(1);
            slots[0] = value;
            owned[0] = true;
        }
    }

    /// <summary>The number of slots the drawn geometry has (at least 1).</summary>
    public virtual int SlotCount => Math.Max(1, slots.Length);

    /// <summary>World-space box around what the renderer draws.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The material that draws slot i: the slot's material, or the plain white default when the slot is empty.</summary>
    public Material GetDrawMaterial(int slot) => slot < slots.Length && slots[slot] is { } m ? m : DefaultMaterial;

    /// <summary>The shared plain white material of empty slots. Never handed out for colouring.</summary>
    internal static Material DefaultMaterial { get; } = Material.CreateDefault();

    void EnsureLength(int n)
    {
        if (slots.Length >= n) return;
        Array.Resize(ref slots, n);
        Array.Resize(ref owned, n);
    }

    protected override void OnEnabled() => RenderRegistry.Of(Scene).Add(this);

    protected override void OnDisabled() => RenderRegistry.Of(Scene).Remove(this);

    protected override Component CloneForCopy()
    {
        var c = (Renderer)base.CloneForCopy();
        c.registryIndex = -1;
        c.slots = (Material[])slots.Clone();
        c.owned = (bool[])owned.Clone();
        for (int i = 0; i < c.slots.Length; i++)
            if (c.owned[i] && c.slots[i] is { } own) c.slots[i] = own.Copy();
        return c;
    }
}
