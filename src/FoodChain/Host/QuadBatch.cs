using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FoodChain.Host;

/// <summary>
/// Every textured quad of a frame goes through here. The quads are gathered in drawing order, their corners worked out
/// as raylib's own textured quad works them out, into a vertex buffer of our own, and handed over in a few draws rather
/// than one raylib call each.
///
/// A crowded field (<see cref="FlushField"/>, more than <see cref="DeepField"/> screens of quads) is drawn against the
/// depth buffer so that a pixel covered by later quads is never shaded: a quad's depth is its place in the drawing
/// order, later nearer. The quads that cover what is under them (cut and solid surfaces at full opacity) go first,
/// nearest first, without blending and with their clear pixels dropped; the solid ones after the cut ones, so the
/// backdrop fills only what nothing else covers. Then the quads that blend, in drawing order, tested against that depth
/// but not writing it. Every pixel ends as back-to-front drawing leaves it: under the blended quads nearer than it lies
/// the nearest covering quad, and they blend over it in their order; a blended quad under a covering one is hidden
/// either way. A sparse field, where the depth test would cost more than the hidden pixels it saves, is drawn back to
/// front like the interface (<see cref="Flush"/>): in order, blended, without depth, save an opaque backdrop, drawn
/// first and unblended with no clear under it.
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>The quads the buffers hold at first.</summary>
    public const int DefaultCapacity = 8192;

    private const int VerticesPerQuad = 4;
    private const int IndicesPerQuad = 6;

    // Indices are 16 bits wide, so one draw reaches this many quads; a longer run is drawn in pieces.
    private const int QuadsPerDraw = 16384;

    // raylib binds its shaders' vertexPosition, vertexTexCoord and vertexColor to these attribute locations.
    private const uint PositionAttribute = 0;
    private const uint TexCoordAttribute = 1;
    private const uint ColorAttribute = 3;

    /// <summary>Screens of pixels the field's quads cover, added up, beyond which it is drawn in layers against the depth buffer.</summary>
    public const float DeepField = 3f;

    // raylib's screen projection keeps eye depths from -1 (far) to 0 (near); the interface sits between them.
    private const float InterfaceDepth = -0.5f;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PlainFragmentShader = "";

    private const string CutFragmentShader = "if (texel.a == 0.0) discard;";

    /// <summary>raylib's default fragment shader (the picture times the tint), with a step of our own after the look-up.</summary>
    private static string FragmentShader(string step) => $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            {{step}}
            finalColor = texel * fragColor;
        }
        """;

    private Vertex[] painted = new Vertex[DefaultCapacity * VerticesPerQuad];
    private Vertex[] layered = new Vertex[DefaultCapacity * VerticesPerQuad];
    private Surface[] surfaces = new Surface[DefaultCapacity];
    private int[] order = new int[DefaultCapacity];
    private int pending;
    private float pendingArea;
    private int backdropQuads;
    private Vector2 screen;
    private uint texture;
    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;
    private int bufferQuads;
    private Shader plain;
    private Shader cut;
    private bool cuts;

    /// <summary>Quads drawn since the frame began.</summary>
    public int Count { get; private set; }

    /// <summary>Where the quads of the frames drawn go as well, while it is set.</summary>
    public QuadRecording? Recording { get; set; }

    /// <summary>Starts a frame for a screen of this size.</summary>
    public void BeginFrame(int screenWidth, int screenHeight)
    {
        Count = 0;
        if (Recording is { } recording)
        {
            recording.Quads.Clear();
            recording.Backdrop = 0;
        }
        pending = 0;
        pendingArea = 0f;
        backdropQuads = 0;
        screen = new Vector2(Math.Max(0, screenWidth), Math.Max(0, screenHeight));
    }

    /// <summary>The quads gathered so far are opaque and together cover the whole screen (the backdrop): nothing under them needs clearing.</summary>
    public void GatheredCoverTheView()
    {
        backdropQuads = pending;
        if (Recording is { } recording) recording.Backdrop = recording.Quads.Count;
    }

    /// <summary>The size to grow to for this many quads: the next power of two with a quarter to spare.</summary>
    public static int CapacityFor(int quads) =>
        Math.Max(DefaultCapacity, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, quads + quads / 4)));

    /// <summary>
    /// A quad as raylib's DrawTexturePro lays it: <paramref name="dest"/> placed at its corner less <paramref name="origin"/>,
    /// turned by <paramref name="rotation"/> degrees about that point; a negative source width mirrors the picture.
    /// </summary>
    public void Draw(Texture2D atlas, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint, Surface surface = Surface.Blended)
    {
        if (atlas.Id == 0) return;
        Recording?.Quads.Add(new RecordedQuad(source, dest, origin, rotation, tint));
        if (atlas.Id != texture && pending > 0) Flush();
        texture = atlas.Id;
        if (pending == surfaces.Length) Grow(CapacityFor(pending + 1));
        var flipX = source.Width < 0f;
        if (flipX) source.Width = -source.Width;
        if (source.Height < 0f) source.Y -= source.Height;
        dest.Width = MathF.Abs(dest.Width);
        dest.Height = MathF.Abs(dest.Height);
        Vector2 topLeft, topRight, bottomLeft, bottomRight;
        if (rotation == 0f)
        {
            var x = dest.X - origin.X;
            var y = dest.Y - origin.Y;
            topLeft = new Vector2(x, y);
            topRight = new Vector2(x + dest.Width, y);
            bottomLeft = new Vector2(x, y + dest.Height);
            bottomRight = new Vector2(x + dest.Width, y + dest.Height);
        }
        else
        {
            var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
            float dx = -origin.X, dy = -origin.Y;
            topLeft = new Vector2(dest.X + dx * cos - dy * sin, dest.Y + dx * sin + dy * cos);
            topRight = new Vector2(dest.X + (dx + dest.Width) * cos - dy * sin, dest.Y + (dx + dest.Width) * sin + dy * cos);
            bottomLeft = new Vector2(dest.X + dx * cos - (dy + dest.Height) * sin, dest.Y + dx * sin + (dy + dest.Height) * cos);
            bottomRight = new Vector2(dest.X + (dx + dest.Width) * cos - (dy + dest.Height) * sin,
                dest.Y + (dx + dest.Width) * sin + (dy + dest.Height) * cos);
        }
        float left = source.X / atlas.Width, right = (source.X + source.Width) / atlas.Width;
        float top = source.Y / atlas.Height, bottom = (source.Y + source.Height) / atlas.Height;
        if (flipX) (left, right) = (right, left);
        // raylib's corners in raylib's order; the indices make its two triangles of them (see QuadIndices).
        var at = pending * VerticesPerQuad;
        painted[at] = new Vertex(topLeft, left, top, tint);
        painted[at + 1] = new Vertex(bottomLeft, left, bottom, tint);
        painted[at + 2] = new Vertex(bottomRight, right, bottom, tint);
        painted[at + 3] = new Vertex(topRight, right, top, tint);
        surfaces[pending] = tint.A == 255 ? surface : Surface.Blended;
        pendingArea += AreaOnScreen(topLeft, topRight, bottomLeft, bottomRight);
        pending++;
        Count++;
    }

    /// <summary>Pixels of the screen that the box around a quad's corners covers.</summary>
    private float AreaOnScreen(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var low = Vector2.Clamp(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Zero, screen);
        var high = Vector2.Clamp(Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)), Vector2.Zero, screen);
        var size = high - low;
        return size.X * size.Y;
    }

    /// <summary>Draws the quads gathered so far in order, blended, without depth: the interface, over everything.</summary>
    public void Flush()
    {
        if (pending == 0 || !Ready()) return;
        Upload(painted);
        Submit(plain, 0, pending);
        ClearGathered();
    }

    /// <summary>
    /// Clears the screen and draws the quads gathered so far as the field. A field whose quads cover more than
    /// <see cref="DeepField"/> screens of pixels is drawn in layers against the depth buffer; a shallower one, where
    /// the depth test would cost more than the hidden pixels it saves, back to front, with the backdrop (see
    /// <see cref="GatheredCoverTheView"/>) drawn unblended and no clear under it.
    /// </summary>
    public void FlushField(Color background)
    {
        var backdrop = backdropQuads;
        backdropQuads = 0;
        if (pending > 0 && pendingArea > DeepField * screen.X * screen.Y && Ready())
        {
            // The clear empties the depth buffer too.
            Raylib.ClearBackground(background);
            FlushLayered();
            return;
        }
        if (backdrop == 0) Raylib.ClearBackground(background);
        if (pending == 0 || !Ready()) return;
        Upload(painted);
        Rlgl.DisableColorBlend();
        Submit(plain, 0, backdrop);
        Rlgl.EnableColorBlend();
        Submit(plain, backdrop, pending - backdrop);
        ClearGathered();
    }

    private void FlushLayered()
    {
        var drawn = surfaces.AsSpan(0, pending);
        if (!cuts) drawn.Replace(Surface.Cut, Surface.Blended);
        var (cutEnd, solidEnd) = FieldLayers.Plan(drawn, order);
        for (var n = 0; n < pending; n++)
        {
            var quad = order[n];
            var depth = FieldLayers.Depth(quad, pending);
            var from = quad * VerticesPerQuad;
            var to = n * VerticesPerQuad;
            for (var v = 0; v < VerticesPerQuad; v++)
            {
                layered[to + v] = painted[from + v];
                layered[to + v].Z = depth;
            }
        }
        Upload(layered);
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Submit(cut, 0, cutEnd);
        Submit(plain, cutEnd, solidEnd - cutEnd);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Submit(plain, solidEnd, pending - solidEnd);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        ClearGathered();
    }

    private void ClearGathered()
    {
        pending = 0;
        pendingArea = 0f;
    }

    private void Upload(Vertex[] vertices)
    {
        fixed (Vertex* first = vertices) Rlgl.UpdateVertexBuffer(vertexBuffer, first, pending * VerticesPerQuad * sizeof(Vertex), 0);
    }

    private void Submit(Shader shader, int firstQuad, int quads)
    {
        if (quads <= 0) return;
        // What raylib still holds was drawn before these quads.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        for (var start = firstQuad; start < firstQuad + quads; start += QuadsPerDraw)
        {
            PointAttributesAt(start);
            Rlgl.DrawVertexArrayElements(0, Math.Min(QuadsPerDraw, firstQuad + quads - start) * IndicesPerQuad, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Makes the shaders and the vertex buffer on the first draw (a window is open by then), and grows the buffer to what is gathered.</summary>
    private bool Ready()
    {
        if (plain.Id == 0)
        {
            plain = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader(PlainFragmentShader));
            cut = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader(CutFragmentShader));
            // raylib hands back its own shader for one that does not build; that one drops no pixel, so cut quads blend.
            cuts = cut.Id != Rlgl.GetShaderIdDefault();
        }
        if (plain.Id == 0) return false;
        if (bufferQuads < surfaces.Length)
        {
            ReleaseBuffer();
            bufferQuads = surfaces.Length;
            vertexArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vertexArray);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, bufferQuads * VerticesPerQuad * sizeof(Vertex), true);
            PointAttributesAt(0);
            Rlgl.EnableVertexAttribute(PositionAttribute);
            Rlgl.EnableVertexAttribute(TexCoordAttribute);
            Rlgl.EnableVertexAttribute(ColorAttribute);
            fixed (ushort* indices = QuadIndices()) indexBuffer = Rlgl.LoadVertexBufferElement(indices, QuadsPerDraw * IndicesPerQuad * sizeof(ushort), false);
            Rlgl.DisableVertexArray();
        }
        return true;
    }

    /// <summary>Points the vertex attributes at the quad where a draw starts; the buffer must be bound.</summary>
    private static void PointAttributesAt(int quad)
    {
        var stride = sizeof(Vertex);
        var start = quad * VerticesPerQuad * stride;
        Rlgl.SetVertexAttribute(PositionAttribute, 3, Rlgl.FLOAT, false, stride, start);
        Rlgl.SetVertexAttribute(TexCoordAttribute, 2, Rlgl.FLOAT, false, stride, start + 3 * sizeof(float));
        Rlgl.SetVertexAttribute(ColorAttribute, 4, Rlgl.UNSIGNED_BYTE, true, stride, start + 5 * sizeof(float));
    }

    /// <summary>raylib's two triangles of each quad: top-left, bottom-left, bottom-right, then top-left, bottom-right, top-right.</summary>
    private static ushort[] QuadIndices()
    {
        var indices = new ushort[QuadsPerDraw * IndicesPerQuad];
        for (var quad = 0; quad < QuadsPerDraw; quad++)
        {
            var corner = quad * VerticesPerQuad;
            var at = quad * IndicesPerQuad;
            indices[at] = (ushort)corner;
            indices[at + 1] = (ushort)(corner + 1);
            indices[at + 2] = (ushort)(corner + 2);
            indices[at + 3] = (ushort)corner;
            indices[at + 4] = (ushort)(corner + 2);
            indices[at + 5] = (ushort)(corner + 3);
        }
        return indices;
    }

    private void Grow(int capacity)
    {
        Array.Resize(ref painted, capacity * VerticesPerQuad);
        Array.Resize(ref surfaces, capacity);
        order = new int[capacity];
        layered = new Vertex[capacity * VerticesPerQuad];
    }

    private void ReleaseBuffer()
    {
        if (vertexArray != 0) Rlgl.UnloadVertexArray(vertexArray);
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        if (indexBuffer != 0) Rlgl.UnloadVertexBuffer(indexBuffer);
        vertexArray = vertexBuffer = indexBuffer = 0;
        bufferQuads = 0;
    }

    public void Dispose()
    {
        ReleaseBuffer();
        if (plain.Id != 0) Raylib.UnloadShader(plain);
        if (cut.Id != 0) Raylib.UnloadShader(cut);
        plain = cut = default;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex(Vector2 position, float u, float v, Color color)
    {
        public float X = position.X;
        public float Y = position.Y;
        public float Z = InterfaceDepth;
        public float U = u;
        public float V = v;
        public Color Color = color;
    }
}
