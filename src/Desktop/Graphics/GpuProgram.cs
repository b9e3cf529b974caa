/*
 * Builds a shader program from two embedded sources and feeds it uniforms, which all travel as
 * arrays of four-float vectors. The constructor compiles and links, or throws. After that, Use
 * must come before Set, since OpenGL writes uniforms to the program in use.
 */
using Raylib_cs;

namespace Vantorel.Desktop.Graphics;

/// <summary>A vertex and a fragment shader from the Glsl folder, compiled with one word defined to choose their variant.</summary>
sealed unsafe class GpuProgram
{
    readonly uint _id;
    /// <summary>
    /// Locations by uniform name, looked up on first use; a name the program lacks is kept too, as
    /// -1, which OpenGL ignores.
    /// </summary>
    readonly Dictionary<string, int> _uniforms = [];

    public GpuProgram(string name, string variant)
    {
        using var vertex = Source($"{name}.vert", variant).ToUtf8Buffer();
        using var fragment = Source($"{name}.frag", variant).ToUtf8Buffer();
        _id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // A failed build can yield raylib's default shader instead of 0, so both count as failure.
        if (_id == 0 || _id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException(
                $"The graphics driver rejects the {variant} variant of the {name} shader."
            );
    }

    public void Release() => Rlgl.UnloadShaderProgram(_id);

    public GpuProgram Use()
    {
        Rlgl.EnableShader(_id);
        return this;
    }

    public void Set(string name, Vector4 value) => Set(name, new ReadOnlySpan<Vector4>(in value));

    /// <summary>
    /// Sent as four vectors, one per row, so the shader has to declare a vec4 array, not a mat4.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) => Set(name, [value.X, value.Y, value.Z, value.W]);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        if (!_uniforms.TryGetValue(name, out int location))
        {
            using var text = name.ToUtf8Buffer();
            _uniforms[name] = location = Rlgl.GetLocationUniform(_id, text.AsPointer());
        }
        fixed (Vector4* first = values)
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    static string Source(string file, string variant)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file)!);
        // GLSL wants the version ahead of all else, so the resource must not carry its own;
        // variant "solid" would give "#define SOLID".
        return $"#version 330\n#define {variant.ToUpperInvariant()}\n{reader.ReadToEnd()}";
    }
}
