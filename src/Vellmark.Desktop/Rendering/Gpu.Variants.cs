using System.Diagnostics;

namespace Vellmark.Desktop.Rendering;

/// <summary>Which shader variants a scene draws with, and making a scene's variants before it shows.</summary>
sealed partial class Gpu
{
    const string SurfaceShader = "surface.frag";

    static readonly HashSet<string> FragmentShaders =
        [.. typeof(Gpu).Assembly.GetManifestResourceNames().Where(name => name.EndsWith(".frag", StringComparison.Ordinal))];

    static readonly ShaderFeatures AllFeatures = Enum.GetValues<ShaderFeatures>().Aggregate((all, feature) => all | feature);

    /// <summary>The variants drawn with since the scene last changed.</summary>
    public IEnumerable<ShaderVariant> DrawnVariants =>
        from pair in programs
        where pair.Value.LastUsed > sceneStart
        select new ShaderVariant(pair.Key.Item1, pair.Key.Item2.ToString());

    /// <summary>Compiles and links the variants not made yet. Those that this renderer has no use for are named in the log.</summary>
    public void WarmUp(IReadOnlyCollection<ShaderVariant> variants)
    {
        var (start, before) = (Stopwatch.GetTimestamp(), programs.Count);
        foreach (var variant in variants)
        {
            if (!FragmentShaders.Contains(variant.Shader)
                || !Enum.TryParse<ShaderFeatures>(variant.Switches, out var features) || (features & ~AllFeatures) != 0)
            {
                Log.Warning($"There is no shader variant {variant.Shader} ({variant.Switches}) to make.");
                continue;
            }
            try
            {
                Make(variant.Shader, ForThisDevice(variant.Shader, features));
            }
            catch (InvalidOperationException error)
            {
                Log.Warning(error.Message);
            }
        }
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Log.Info($"Made {programs.Count - before} of {variants.Count} shader variants in {milliseconds:0} ms.");
    }

    static string VertexShaderOf(string fragmentFile) => fragmentFile == SurfaceShader ? "surface.vert" : "screen.vert";

    /// <summary>
    /// A variant as this device draws it. A graphics card softens shadows and smooths edges by multisampling; the processor does
    /// neither, and smooths edges in the finishing pass instead. A list made on one kind of device thus fits the other too.
    /// </summary>
    ShaderFeatures ForThisDevice(string fragmentFile, ShaderFeatures features)
    {
        if (fragmentFile == SurfaceShader && (features & ShaderFeatures.Lit) != 0)
            features = IsSoftware ? features & ~ShaderFeatures.SoftShadows : features | ShaderFeatures.SoftShadows;
        return IsSoftware ? features : features & ~ShaderFeatures.SmoothEdges;
    }
}
