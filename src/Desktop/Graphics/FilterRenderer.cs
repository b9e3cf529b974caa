using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vantorel.Desktop.Graphics;

/// <summary>Draws over the whole picture: the cameras' filters and the fading colour.</summary>
sealed class FilterRenderer
{
    const uint ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9;
    const int ColorBuffer = 0x4000,
        DepthBuffer = 0x100;

    /// <summary>Blurring is done on a copy this many times smaller.</summary>
    const int Reduction = 4;

    readonly uint _noVertices = Rlgl.LoadVertexArray();
    readonly Dictionary<string, GpuProgram> _programs = [];
    Target? _copy,
        _across,
        _blurred,
        _kept,
        _still,
        _over;

    public void Release()
    {
        Rlgl.UnloadVertexArray(_noVertices);
        foreach (var program in _programs.Values)
            program.Release();
        foreach (var target in new[] { _copy, _across, _blurred, _kept, _still, _over })
            target?.Release();
    }

    public int Cover(Rgba color)
    {
        GpuState.Set(blend: true, testsDepth: false, writesDepth: false, Faces.Both);
        return Draw("cover", null, color.ToVector());
    }

    /// <returns>The number of draw calls.</returns>
    public int Apply(ScreenFilter filter, Rect picture)
    {
        int width = (int)picture.Width,
            height = (int)picture.Height,
            calls = 0;
        GpuState.Set(blend: false, testsDepth: false, writesDepth: false, Faces.Both);

        var source = Copy(picture);
        if (filter.Blur > 0.5f)
        {
            var across = Target.Fit(ref _across, width / Reduction, height / Reduction);
            var blurred = Target.Fit(ref _blurred, width / Reduction, height / Reduction);
            GpuState.SetViewport(new(0, 0, across.Width, across.Height));
            Rlgl.EnableFramebuffer(across.Framebuffer);
            calls += Draw("blur", source, new(filter.Blur / Display.DesignWidth, 0, 0, 0));
            Rlgl.EnableFramebuffer(blurred.Framebuffer);
            calls += Draw("blur", across, new(0, filter.Blur / Display.DesignHeight, 0, 0));
            source = blurred;
        }

        Rlgl.DisableFramebuffer();
        GpuState.SetViewport(picture);
        calls += Draw(
            filter.Streak > 0 ? "streak"
                : filter.Swirl != 0 ? "swirl"
                : "plain",
            source,
            new(filter.Greyness, filter.Swirl, filter.Streak, 0)
        );
        Rlgl.EnableScissorTest();
        return calls;
    }

    /// <summary>Read from a copy, because some drivers answer a direct read with one sample of each pixel, leaving edges jagged.</summary>
    public unsafe Texture Read(Rect picture)
    {
        var copy = Copy(picture);
        Rlgl.EnableFramebuffer(copy.Framebuffer);
        byte* bytes = Rlgl.ReadScreenPixels(copy.Width, copy.Height);
        Rlgl.DisableFramebuffer();
        var pixels = new Span<Rgba>(bytes, copy.Width * copy.Height).ToArray();
        Raylib.MemFree(bytes);
        return new(copy.Width, copy.Height, pixels);
    }

    /// <summary>Keeps a copy of the picture just drawn, for <see cref="Restore"/>.</summary>
    public void Keep(Rect picture)
    {
        CopyInto(ref _kept, picture, withDepth: true);
        Rlgl.DisableFramebuffer();
        Rlgl.EnableScissorTest();
    }

    /// <summary>Makes the picture last kept the target of drawing; false when none of this size is kept.</summary>
    public bool DrawIntoKept(Rect picture)
    {
        if (_kept is not { } kept || (kept.Width, kept.Height) != ((int)picture.Width, (int)picture.Height))
            return false;
        Rlgl.EnableFramebuffer(kept.Framebuffer);
        return true;
    }

    /// <summary>Puts the picture kept into the window.</summary>
    public void ShowKept(Rect picture)
    {
        Rlgl.DisableScissorTest();
        var kept = _kept!;
        Rlgl.BindFramebuffer(ReadFramebuffer, kept.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Blit(
            0,
            0,
            kept.Width,
            kept.Height,
            (int)picture.X,
            (int)picture.Y,
            (int)picture.Max.X,
            (int)picture.Max.Y,
            ColorBuffer
        );
        Rlgl.DisableFramebuffer();
        Rlgl.EnableScissorTest();
    }

    /// <summary>Makes a picture's worth of colour and depth, kept apart from the window, the target of drawing.</summary>
    public void DrawIntoStill(Rect picture)
    {
        var still = Target.Fit(ref _still, (int)picture.Width, (int)picture.Height, withDepth: true);
        Rlgl.EnableFramebuffer(still.Framebuffer);
    }

    /// <summary>Puts the colour and depth drawn by <see cref="DrawIntoStill"/> back into the window, only over the area given.</summary>
    /// <param name="area">In the window, within the picture.</param>
    /// <param name="origin">The bottom left of the picture in the window.</param>
    public void ShowStill(Rect area, Vector2 origin)
    {
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, _still!.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        int left = (int)area.X,
            bottom = (int)area.Y,
            right = (int)area.Max.X,
            top = (int)area.Max.Y,
            x = (int)origin.X,
            y = (int)origin.Y;
        Blit(left - x, bottom - y, right - x, top - y, left, bottom, right, top, ColorBuffer | DepthBuffer);
        Rlgl.DisableFramebuffer();
        Rlgl.EnableScissorTest();
    }

    /// <summary>
    /// Makes a picture's worth of colour, clear and see-through, the target of drawing: what is drawn into it over all that
    /// moves beneath is kept there, with how much of what lies beneath it lets through.
    /// </summary>
    public void DrawIntoOver(Rect picture)
    {
        var over = Target.Fit(ref _over, (int)picture.Width, (int)picture.Height);
        Rlgl.EnableFramebuffer(over.Framebuffer);
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableScissorTest();
    }

    /// <summary>
    /// Lays what <see cref="DrawIntoOver"/> kept over the window, only over the area given: blended as each thing in it
    /// would have been, one over the other.
    /// </summary>
    /// <param name="area">In the window, within the picture.</param>
    /// <param name="picture">Where the picture lies in the window.</param>
    public int ShowOver(Rect area, Rect picture)
    {
        GpuState.SetViewport(picture);
        GpuState.SetScissor(area);
        GpuState.Set(blend: true, testsDepth: false, writesDepth: false, Faces.Both);
        return Draw("layer", _over, default);
    }

    Target Copy(Rect picture) => CopyInto(ref _copy, picture);

    Target CopyInto(ref Target? target, Rect picture, bool withDepth = false)
    {
        Rlgl.DisableScissorTest();
        var copy = Target.Fit(ref target, (int)picture.Width, (int)picture.Height, withDepth);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Framebuffer);
        Blit(
            (int)picture.X,
            (int)picture.Y,
            (int)picture.Max.X,
            (int)picture.Max.Y,
            0,
            0,
            copy.Width,
            copy.Height,
            ColorBuffer
        );
        return copy;
    }

    int Draw(string variant, Target? source, Vector4 amount)
    {
        if (!_programs.TryGetValue(variant, out var program))
            _programs[variant] = program = new("filter", variant);
        program.Use().Set("amount", amount);
        Rlgl.EnableTexture(source?.Texture ?? 0);
        Rlgl.EnableVertexArray(_noVertices);
        Rlgl.DrawVertexArray(0, 3);
        return 1;
    }

    // The package declares this function without its arguments. The areas are given by their corners.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    static extern void Blit(
        int left,
        int bottom,
        int right,
        int top,
        int toLeft,
        int toBottom,
        int toRight,
        int toTop,
        int buffers
    );

    /// <param name="Depth">0 for none: solid things can be drawn into a target that has one.</param>
    sealed record Target(int Width, int Height, uint Texture, uint Framebuffer, uint Depth)
    {
        public static Target Fit(ref Target? target, int width, int height, bool withDepth = false)
        {
            if (target is not null && (target.Width, target.Height) == (width, height))
                return target;
            target?.Release();
            target = new(
                width,
                height,
                GpuTextures.Create(width, height, null),
                Rlgl.LoadFramebuffer(),
                withDepth ? Rlgl.LoadTextureDepth(width, height, true) : 0
            );
            Rlgl.FramebufferAttach(
                target.Framebuffer,
                target.Texture,
                FramebufferAttachType.ColorChannel0,
                FramebufferAttachTextureType.Texture2D,
                0
            );
            if (withDepth)
                Rlgl.FramebufferAttach(
                    target.Framebuffer,
                    target.Depth,
                    FramebufferAttachType.Depth,
                    FramebufferAttachTextureType.Renderbuffer,
                    0
                );
            return target;
        }

        public void Release()
        {
            Rlgl.UnloadFramebuffer(Framebuffer);
            Rlgl.UnloadTexture(Texture);
            if (Depth != 0)
                Rlgl.UnloadTexture(Depth);
        }
    }
}
