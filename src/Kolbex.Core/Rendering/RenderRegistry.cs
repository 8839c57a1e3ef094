using System.Runtime.CompilerServices;
using Kolbex.Core.Scene;

namespace Kolbex.Core.Rendering;

/// <summary>
/// The renderers, cameras and lights of a scene that are enabled on active objects, kept up to date by their enable
/// and disable calls so the backend never walks the whole scene to find what to draw. Order is not kept.
/// </summary>
internal sealed class RenderRegistry
{
    static readonly ConditionalWeakTable<Kolbex.Core.Scene.Scene, RenderRegistry> Table = new();

    readonly List<Renderer> renderers = new();
    readonly List<Camera> cameras = new();
    readonly List<Light> lights = new();

    public static RenderRegistry Of(Kolbex.Core.Scene.Scene scene) => Table.GetValue(scene, static _ => new RenderRegistry());

    public IReadOnlyList<Renderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;

    public void Add(Renderer r) => Add(renderers, r, ref r.registryIndex);
    public void Remove(Renderer r) => Remove(renderers, ref r.registryIndex, static (x, i) => x.registryIndex = i);

    public void Add(Camera c) => Add(cameras, c, ref c.registryIndex);

    public void Remove(Camera c) => Remove(cameras, ref c.registryIndex, static (x, i) => x.registryIndex = i);

    public void Add(Light l) => Add(lights, l, ref l.registryIndex);
    public void Remove(Light l) => Remove(lights, ref l.registryIndex, static (x, i) => x.registryIndex = i);

    static void Add<T>(List<T> list, T item, ref int index)
    {
        if (index >= 0) return;
        index = list.Count;
        list.Add(item);
    }

    static void Remove<T>(List<T> list, ref int index, Action<T, int> setIndex)
    {
        if (index < 0) return;
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
        index = -1;
    }
}
