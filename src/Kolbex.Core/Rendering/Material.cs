namespace Kolbex.Core.Rendering;

/// <summary>
/// Surface look of a renderer slot: a main colour, named colour properties, a shader kind and an optional main
/// picture. The colour property "_MainColor" is the main colour itself; "_EmissionColor" is added unlit.
/// A material may be shared by many renderers; <see cref="Renderer.materials"/> hands out per-renderer copies.
/// </summary>
public sealed class Material
{
    /// <summary>The named colour property that is the main colour.</summary>
    public const string MainColorProperty = "_MainColor";

    /// <summary>The named colour property added unlit on top of the lit colour.</summary>
    public const string EmissionColorProperty = "_EmissionColor";

    /// <summary>Queue of opaque materials; anything above <see cref="TransparentQueue"/> − 1 is drawn blended.</summary>
    public const int OpaqueQueue = 2000;

    public const int TransparentQueue = 3000;

    // made on the first named colour set: most materials (a copy per coloured piece) never have one
    Dictionary<string, Color>? colors;
    int? queueOverride;

    public Material(string name, Color color, ShaderKind shader = ShaderKind.Standard)
    {
        Name = name;
        this.color = color;
        this.shader = shader;
    }

    /// <summary>A plain white standard material: what a slot without a library material draws with.</summary>
    public static Material CreateDefault(string name = "Default-Material") => new(name, Color.White);

    public string Name { get; set; }

    /// <summary>The main colour (channels 0 to 1; alpha matters for <see cref="ShaderKind.Transparent"/>).</summary>
    public Color color { get; set; }

    /// <summary>The shader switch. Changing it keeps the colours.</summary>
    public ShaderKind shader { get; set; }

    /// <summary>Optional picture multiplied with the colour; null draws the colour alone.</summary>
    public Texture? mainTexture { get; set; }

    /// <summary>Draw order: 2000 for opaque kinds, 3000 for transparent, unless set explicitly.</summary>
    public int renderQueue
    {
        get => queueOverride ?? (shader == ShaderKind.Transparent ? TransparentQueue : OpaqueQueue);
        set => queueOverride = value;
    }

    /// <summary>True when the material is drawn in the blended pass (far to near, no depth write).</summary>
    public bool IsTransparent => renderQueue >= TransparentQueue;

    /// <summary>The unlit colour added on top; black when not set.</summary>
    public Color EmissionColor => colors is not null && colors.TryGetValue(EmissionColorProperty, out var c) ? c : Color.Black;

    public bool HasColor(string property) => property == MainColorProperty || colors?.ContainsKey(property) == true;

    /// <summary>A named colour; "_MainColor" reads the main colour; an unknown name reads black.</summary>
    public Color GetColor(string property) =>
        property == MainColorProperty ? color : colors is not null && colors.TryGetValue(property, out var c) ? c : Color.Black;

    /// <summary>Sets a named colour; setting "_MainColor" sets the main colour.</summary>
    public void SetColor(string property, Color value)
    {
        if (property == MainColorProperty) color = value;
        else (colors ??= new(StringComparer.Ordinal))[property] = value;
    }

    /// <summary>An independent copy (same picture reference; pictures are shared data).</summary>
    public Material Copy(string? name = null)
    {
        var m = new Material(name ?? Name, color, shader) { mainTexture = mainTexture, queueOverride = queueOverride };
        if (colors is not null) m.colors = new Dictionary<string, Color>(colors, StringComparer.Ordinal);
        return m;
    }

    public override string ToString() => $"Material '{Name}' ({shader}, {color})";
}
