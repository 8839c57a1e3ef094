/*
 * Setup builds one inactive template, Copy2000 instantiates, tags and activates copies of it, and
 * Cleanup finds them by that tag and removes them between iterations.
 */
using BenchmarkDotNet.Attributes;
using Kolbex.Core.Scene;

namespace Kolbex.Benchmarks.Core;

/// <summary>Copying a template of 20 children 2,000 times (a large model's worth of pieces).</summary>
public class TemplateCopyBenchmark
{
    /// <summary>
    /// Holds references to the template's own children, in a list and in a single field, so a copy
    /// involves references as well as objects.
    /// </summary>
    sealed class Holder : Component
    {
        public List<SceneObject> slots = new();
        public SceneObject? first;
    }

    HeadlessHost host = null!;
    SceneObject template = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        template = host.Scene.CreateObject("template");
        template.SetActive(false);
        var holder = template.AddComponent<Holder>();
        for (int i = 0; i < 20; i++)
        {
            var c = host.Scene.CreateObject("slot" + i, template.Transform);
            c.Transform.LocalPosition = new System.Numerics.Vector3(i, 0, 0);
            holder.slots.Add(c);
        }
        holder.first = holder.slots[0];
    }

    /// <summary>
    /// Runs outside the measured time. Without it copies would pile up and later iterations would
    /// work in an ever larger scene.
    /// </summary>
    [IterationCleanup]
    public void Cleanup()
    {
        foreach (var o in host.Scene.FindAllWithTag("Copy")) host.Scene.DestroyImmediate(o);
        host.Run(1);
    }

    [Benchmark]
    public void Copy2000()
    {
        for (int i = 0; i < 2_000; i++)
        {
            var copy = host.Scene.Instantiate(template);
            copy.Tag = "Copy";
            copy.SetActive(true);
        }
    }
}
