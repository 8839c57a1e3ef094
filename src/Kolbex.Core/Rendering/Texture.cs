namespace Kolbex.Core.Rendering;

/// <summary>
/// A picture in memory: RGBA8 pixels, rows from the top down. Pixel coordinates count x from the left and y from
/// the top row, in pixels. The desktop backend uploads it once and again whenever <see cref="Version"/> has moved on.
/// </summary>
public sealed class Texture
{
    readonly bool readOnly;

    /// <exception cref="ArgumentException">When the size is negative or the buffer is not width × height × 4 bytes.</exception>
    public Texture(string name, int width, int height, byte[] rgba) : this(name, width, height, rgba, false) { }

    Texture(string name, int width, int height, byte[] rgba, bool readOnly)
    {
        if (width < 0 || height < 0) throw new ArgumentException($"picture '{name}': size {width}x{height} is negative");
        if (rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"picture '{name}': {rgba.Length} bytes for {width}x{height} RGBA pixels", nameof(rgba));
        Name = name;
        width_ = width;
        height_ = height;
        rgba_ = rgba;
        this.readOnly = readOnly;
    }

    Texture(string name, Func<Texture?> decode)
    {
        Name = name;
        rgba_ = Array.Empty<byte>();
        pending = new Lazy<Texture?>(decode, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    int width_, height_;
    byte[] rgba_;
    volatile Lazy<Texture?>? pending;

    /// <summary>
    /// A picture known by name whose pixels are made by <paramref name="decode"/> the first time anything asks for
    /// its size or pixels (its first drawing, usually), on whichever thread asks first; the others wait for it.
    /// A failed decode leaves a 0×0 picture, which draws as nothing. Thousands of catalogue pictures cost nothing
    /// until they are shown.
    /// </summary>
    public static Texture Deferred(string name, Func<Texture?> decode) => new(name, decode);

    /// <summary>True while the pixels of a deferred picture have not been made yet.</summary>
    public bool IsDeferred => pending is not null;

    /// <summary>Makes the pixels of a deferred picture now (a worker may call it to have them ready).</summary>
    public void Decode()
    {
        if (pending is not { } lazy) return;
        var made = lazy.Value;
        lock (lazy)
        {
            if (pending is null) return;
            if (made is not null)
            {
                width_ = made.Width;
                height_ = made.Height;
                rgba_ = made.Rgba;
            }
            pending = null;
        }
    }

    /// <summary>The empty picture (1×1, transparent) that stands in for a missing one. It is shared and cannot be changed.</summary>
    public static Texture Empty { get; } = new("empty", 1, 1, new byte[4], readOnly: true);

    public bool IsEmpty => ReferenceEquals(this, Empty);

    public string Name { get; set; }
    public int Width
    {
        get
        {
            if (pending is not null) Decode();
            return width_;
        }
    }

    public int Height
    {
        get
        {
            if (pending is not null) Decode();
            return height_;
        }
    }

    /// <summary>Width × height × 4 bytes, red, green, blue, alpha; rows top-down.</summary>
    public byte[] Rgba
    {
        get
        {
            if (pending is not null) Decode();
            return rgba_;
        }
    }

    /// <summary>Bumped by <see cref="MarkChanged"/> and the pixel setters; the backend re-uploads on a new version.</summary>
    public int Version { get; private set; }

    internal object? GpuHandle { get; set; }

    /// <summary>The <see cref="Version"/> that <see cref="GpuHandle"/> was made from.</summary>
    internal int GpuVersion { get; set; } = -1;

    /// <summary>The graphics context <see cref="GpuHandle"/> lives in; a copy made in another context is not used.</summary>
    internal object? GpuContext { get; set; }

    /// <summary>A picture over the given RGBA8 buffer (not copied).</summary>
    public static Texture FromRgba(int width, int height, byte[] rgba, string name = "") => new(name, width, height, rgba);

    /// <summary>A new picture filled with one colour.</summary>
    public static Texture Create(int width, int height, Color fill, string name = "")
    {
        var t = new Texture(name, width, height, new byte[(long)width * height * 4]);
        t.Fill(fill);
        return t;
    }

    /// <summary>The pixel at (x, y); coordinates outside the picture are clamped to its edge. An empty picture reads clear.</summary>
    public Color GetPixel(int x, int y)
    {
        if (Width == 0 || Height == 0) return Color.Clear;
        int i = Offset(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return new Color(Rgba[i] / 255f, Rgba[i + 1] / 255f, Rgba[i + 2] / 255f, Rgba[i + 3] / 255f);
    }

    /// <summary>Sets the pixel at (x, y), channels clamped to 0..1; coordinates outside the picture are ignored.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        CheckWritable();
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Write(Offset(x, y), c);
        Version++;
    }

    public void Fill(Color c)
    {
        CheckWritable();
        for (int i = 0; i < Rgba.Length; i += 4) Write(i, c);
        Version++;
    }

    /// <summary>Call after changing <see cref="Rgba"/> directly.</summary>
    public void MarkChanged()
    {
        CheckWritable();
        Version++;
    }

    public override string ToString() => $"Texture '{Name}' ({Width}x{Height})";

    int Offset(int x, int y) => (y * Width + x) * 4;

    void Write(int i, Color c)
    {
        Rgba[i] = ToByte(c.r);
        Rgba[i + 1] = ToByte(c.g);
        Rgba[i + 2] = ToByte(c.b);
        Rgba[i + 3] = ToByte(c.a);
    }

    static byte ToByte(float v) => (byte)MathF.Round(Mathx.Clamp01(v) * 255f);

    void CheckWritable()
    {
        if (readOnly)
            throw new InvalidOperationException("Texture.Empty is shared and cannot be changed; make a picture of your own with Texture.Create(width, height, colour)");
    }
}
