/*
 * Builds one OpenGL program from two embedded shader sources and a set of feature flags. The
 * constructor puts the same header before both sources, compiles and links them, looks up the
 * uniforms and ties each sampler to its texture slot. It needs a current GL context and leaves the
 * new program in use.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Vellmark.Desktop.Rendering;

/// <summary>One linked variant of a pair of shaders, with the places of the uniforms they all name alike.</summary>
sealed class ShaderProgram
{
    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, ShaderFeatures features)
    {
        // None drops out, as it shares no bit with any set; Skinned | FromSun gives the lines for
        // SKINNED and FROM_SUN.
        var defines = Enum.GetValues<ShaderFeatures>().Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        // GLSL wants the version before anything else, and the defines come before frame.glsl so
        // that they hold there too.
        var header = $"#version 330 core\n#define MAX_BONES {MeshRenderer.MaxBones}\n#define MAX_LAMPS {GroundLightPass.MaxLamps}\n"
            + string.Concat(defines) + Read("frame.glsl");

        Handle = gl.CreateProgram();
        Attach(gl, ShaderType.VertexShader, header + Read(vertexFile));
        Attach(gl, ShaderType.FragmentShader, header + Read(fragmentFile));
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragmentFile} ({features}) did not link: {gl.GetProgramInfoLog(Handle)}");

        // Every uniform block starts out at binding 0, where the frame's buffer is.
        gl.UseProgram(Handle);
        // A slot's number is the unit that its sampler reads, so ShadowMap sets shadowMap. A
        // sampler that this variant lacks has location -1, which GL ignores.
        foreach (var slot in Enum.GetValues<TextureSlot>())
            gl.Uniform1(Locate(JsonNamingPolicy.CamelCase.ConvertName(slot.ToString())), (int)slot);
        (Model, Tint, Shift, Extra, Lamps) = (Locate("model"), Locate("tint"), Locate("shift"), Locate("extra"), Locate("lamps"));
        Effects = Locate("effects");

        int Locate(string name) => gl.GetUniformLocation(Handle, name);
    }

    public uint Handle { get; }
    public int Model { get; }
    public int Tint { get; }
    public int Shift { get; }
    public int Extra { get; }
    public int Lamps { get; }
    public int Effects { get; }

    /// <summary>The renderer's last frame that drew with it.</summary>
    public long LastUsed { get; set; }

    static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    void Attach(GL gl, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A {type} did not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        // GL only marks an attached shader for deletion, so it lives on until the program goes.
        gl.DeleteShader(shader);
    }
}
