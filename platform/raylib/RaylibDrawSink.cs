/*
 * Turns the game's draw calls into raylib calls, one frame at a time. Begin opens the frame, the
 * drawing methods map view coordinates through Box to window pixels, End lays the bars, and
 * FramePresented closes the frame after the backend's EndDrawing. Drawing and clip calls outside
 * that span are ignored, while measuring text works at any time. Textures and fonts come from two
 * caches owned here, which load on first use, so a draw or measure call may upload or rasterise.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using GameColor = Quorvane.Platform.Color;
using GameFont = Quorvane.Platform.Font;
using GameTexture = Quorvane.Platform.Texture2D;
using RlColor = Raylib_cs.Color;

namespace Quorvane.Platform.Raylib;

/// <summary>
/// Draws the frame with raylib: the view is placed in the window by the letterbox (bars black),
/// quads go through rlgl with their four corners as given (so turned, mirrored and narrowed
/// pictures come out right), triangles with per-vertex colours, text with fonts that hold every
/// registered character, and clip rectangles as scissor boxes in window pixels.
/// </summary>
public sealed class RaylibDrawSink : IDrawSink, IDisposable
{
    /// <summary>
    /// Bounds one rlgl run to 3072 vertices, so the room asked of the batch does not grow with the
    /// caller's span.
    /// </summary>
    const int TrianglesPerBatch = 1024;

    readonly GpuTextures _textures = new();
    readonly GpuFonts _fonts = new();
    /// <summary>
    /// Each entry is already cut to its parent, so the top one alone is the scissor box in force.
    /// </summary>
    readonly Stack<(int x, int y, int w, int h)> _clips = new();
    /// <summary>
    /// _ended makes a second End in the same frame do nothing; Begin resets it.
    /// </summary>
    bool _inFrame, _ended;
    uint _white;

    public RaylibDrawSink()
    {
        // Glyphs already queued in rlgl's batch refer to the old atlas by id, so they must be
        // drawn before it is unloaded.
        _fonts.BeforeReplace = Rlgl.DrawRenderBatchActive;
    }

    /// <summary>Where the view sits in the window this frame.</summary>
    public Letterbox Box { get; internal set; } = Letterbox.Fit(1280, 720);

    /// <summary>Textures uploaded so far (first uploads and updates).</summary>
    public int TextureUploads => _textures.Uploads;
    public int FontLoads => _fonts.Loads;
    public double LastFontLoadMs => _fonts.LastLoadMs;

    /// <summary>Unloads the copies of textures the game no longer holds.</summary>
    public void ReleaseUnusedTextures() => _textures.Collect();

    /// <summary>True between BeginDrawing and the backend's EndDrawing.</summary>
    internal bool InFrame => _inFrame;

    /// <summary>
    /// Fetched on first use, as the backend creates the sink before its window exists; 0 means not
    /// fetched yet. The texture is one white pixel, which leaves vertex colours unchanged.
    /// </summary>
    uint White => _white != 0 ? _white : _white = Rlgl.GetTextureIdDefault();

    /// <summary>
    /// A repeated call within a frame does not reopen it, but drops the clips, paints over what was
    /// drawn and lets End run again.
    /// </summary>
    public void Begin(GameColor background)
    {
        if (!_inFrame)
        {
            _textures.Collect();
            Rl.BeginDrawing();
            _inFrame = true;
        }
        while (_clips.Count > 0) _clips.Pop();
        // Clearing obeys the scissor box, so a clip left on would keep the old picture outside it.
        Rl.EndScissorMode();
        _ended = false;
        Rl.ClearBackground(RlColor.Black);
        var a = Box.ViewArea;
        Rl.DrawRectangle((int)a.X, (int)a.Y, (int)a.Width, (int)a.Height, ToRl(background));
    }

    /// <summary>Opens a frame that nothing has begun (the backend calls this before presenting).</summary>
    internal void EnsureFrame()
    {
        if (!_inFrame) Begin(GameColor.Black);
    }

    /// <summary>The backend has shown the frame.</summary>
    internal void FramePresented() => _inFrame = false;

    /// <summary>
    /// The source is in texture pixels with y down from the top row: x 64 to 96 of a 256 wide
    /// texture gives u 0.25 to 0.375. Without a texture the source is ignored and the quad is
    /// filled with the tint.
    /// </summary>
    public void Quad(GameTexture? texture, Rect source, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, GameColor tint)
    {
        if (!_inFrame) return;
        uint id;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (texture is null) id = White;
        else
        {
            var t = _textures.Get(texture);
            id = t.Id;
            // At least 1, so a texture of no size cannot cause a division by zero.
            float w = Math.Max(1, t.Width), h = Math.Max(1, t.Height);
            u0 = source.X / w; u1 = source.XMax / w;
            v0 = source.Y / h; v1 = source.YMax / h;
        }
        var c = ToRl(tint);
        var box = Box;
        var pTl = box.ViewToWindow(tl);
        var pBl = box.ViewToWindow(bl);
        var pBr = box.ViewToWindow(br);
        var pTr = box.ViewToWindow(tr);
        // Makes room before the quad starts, so a full batch is flushed between quads and not
        // inside one.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(pTl.X, pTl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(pBl.X, pBl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(pBr.X, pBr.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(pTr.X, pTr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Triangles(ReadOnlySpan<Vector2> vertices, GameColor color)
    {
        if (!_inFrame) return;
        var c = ToRl(color);
        var box = Box;
        // Leftover vertices that make no whole triangle are dropped: 8 vertices draw 6.
        int n = vertices.Length - vertices.Length % 3;
        // The step is a multiple of three, so no triangle is split: 6000 vertices go as 0 to 3072
        // and 3072 to 6000.
        for (int start = 0; start < n; start += TrianglesPerBatch * 3)
        {
            int end = Math.Min(n, start + TrianglesPerBatch * 3);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.SetTexture(White);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            for (int i = start; i < end; i++)
            {
                var p = box.ViewToWindow(vertices[i]);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    public void Triangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<GameColor> colors)
    {
        if (!_inFrame) return;
        // Colours that do not pair up with the vertices give one flat colour: the first, or white
        // if there are none.
        if (colors.Length != vertices.Length) { Triangles(vertices, colors.Length > 0 ? colors[0] : GameColor.White); return; }
        var box = Box;
        int n = vertices.Length - vertices.Length % 3;
        for (int start = 0; start < n; start += TrianglesPerBatch * 3)
        {
            int end = Math.Min(n, start + TrianglesPerBatch * 3);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.SetTexture(White);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i++)
            {
                var c = ToRl(colors[i]);
                // rlgl stamps the current colour on a vertex as it is added, so the colour goes
                // first.
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                var p = box.ViewToWindow(vertices[i]);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>
    /// The origin handed to raylib lies one ascent below the text's top, so the baseline's left end
    /// lands on the given point and is also the pivot of the turn. With an ascent of 0.8 and size
    /// 40 that is 32 pixels. The size test is written negated so that NaN is refused too.
    /// </summary>
    public void Text(string text, GameFont font, float sizePx, Vector2 baselineLeft, float rotationDegrees, GameColor color)
    {
        if (!_inFrame || string.IsNullOrEmpty(text) || !(sizePx > 0)) return;
        var f = FontFor(text, font);
        var p = Box.ViewToWindow(baselineLeft);
        // raylib turns clockwise on a y-down screen; the game's angles turn counter-clockwise with y up
        Rl.DrawTextPro(f.Font, text, p, new Vector2(0, f.AscentFraction * sizePx), -rotationDegrees, sizePx, Spacing(f, sizePx), ToRl(color));
    }

    /// <summary>
    /// Only the width is measured; the height is the size asked for, also for empty text.
    /// </summary>
    public Vector2 MeasureText(string text, GameFont font, float sizePx)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, sizePx);
        var f = FontFor(text, font);
        var m = Rl.MeasureTextEx(f.Font, text, sizePx, Spacing(f, sizePx));
        return new Vector2(m.X, sizePx);
    }

    public float Ascent(GameFont font, float sizePx) => _fonts.Get(font).AscentFraction * sizePx;

    GpuFonts.Loaded FontFor(string text, GameFont font)
    {
        // Registering comes first: Get compares the glyph version, and so reloads the atlas before
        // this text is measured or drawn.
        Glyphs.Add(text);
        return _fonts.Get(GameFont.For(text, font));
    }

    // the built-in font is a bitmap font drawn with a pixel of space for every ten of size
    static float Spacing(GpuFonts.Loaded f, float sizePx) => f.IsBuiltIn ? sizePx / 10f : 0f;

    public void PushClip(Rect viewRect)
    {
        if (!_inFrame) return;
        var r = Box.ViewToWindow(viewRect);
        // Rounded outwards so partly covered pixels stay visible: 10.4 to 20.2 becomes 10 to 21.
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y), x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        var a = Box.ViewArea;
        (int x, int y, int w, int h) parent = _clips.Count > 0 ? _clips.Peek() : ((int)a.X, (int)a.Y, (int)a.Width, (int)a.Height);
        x0 = Math.Max(x0, parent.x); y0 = Math.Max(y0, parent.y);
        x1 = Math.Min(x1, parent.x + parent.w); y1 = Math.Min(y1, parent.y + parent.h);
        // A clip wholly outside its parent gets size 0, not a negative one, and is still pushed so
        // that its PopClip matches.
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _clips.Push(clip);
        Rl.BeginScissorMode(clip.Item1, clip.Item2, clip.Item3, clip.Item4);
    }

    public void PopClip()
    {
        if (!_inFrame || _clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count == 0) Rl.EndScissorMode();
        else
        {
            // raylib keeps no stack of scissor boxes, so the parent's is set again.
            var c = _clips.Peek();
            Rl.BeginScissorMode(c.x, c.y, c.w, c.h);
        }
    }

    public void End()
    {
        if (!_inFrame || _ended) return;
        _ended = true;
        if (_clips.Count > 0)
        {
            // Clips left open would cut the bars off.
            _clips.Clear();
            Rl.EndScissorMode();
        }
        // bars over whatever strayed out of the view
        var b = Box;
        if (b.OffsetX > 0)
        {
            Rl.DrawRectangle(0, 0, b.OffsetX, b.WindowHeight, RlColor.Black);
            // Takes the remainder, as an odd one makes this bar a pixel wider: a 1000x500 window
            // has a view 889 wide, with bars of 55 and 56.
            Rl.DrawRectangle(b.OffsetX + b.ViewWidth, 0, b.WindowWidth - b.OffsetX - b.ViewWidth, b.WindowHeight, RlColor.Black);
        }
        if (b.OffsetY > 0)
        {
            Rl.DrawRectangle(0, 0, b.WindowWidth, b.OffsetY, RlColor.Black);
            Rl.DrawRectangle(0, b.OffsetY + b.ViewHeight, b.WindowWidth, b.WindowHeight - b.OffsetY - b.ViewHeight, RlColor.Black);
        }
    }

    internal static RlColor ToRl(GameColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Limits come before the cast, which would not clamp by itself; NaN gives 0. Adding 0.5 rounds
    /// to nearest: 0.5 becomes 128.
    /// </summary>
    static byte Byte(float v) => v >= 1f ? (byte)255 : v <= 0f || float.IsNaN(v) ? (byte)0 : (byte)(v * 255f + 0.5f);

    public void Dispose()
    {
        // Both caches free GPU objects, so this must run while the window is still open.
        _fonts.Dispose();
        _textures.Dispose();
    }
}
