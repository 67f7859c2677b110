/*
 * Turns one glyph of a HarfBuzz font into a list of polygons. The entry method gives HarfBuzz a
 * handle to a fresh Builder; during that one native call HarfBuzz invokes the static callbacks,
 * which recover the Builder from the handle and pass the points on. The Builder tracks the contour
 * in progress and the pen position, and cuts curves into straight steps. Calls share only the
 * callback table, which is built on first use.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kordavo.Desktop.Rendering.Shaping;

/// <summary>
/// A glyph's outline by glyph index, read through HarfBuzz's drawing callbacks (the managed wrapper does not expose
/// them, so they are bound here). Curves are flattened into closed polygons, in font units with y up.
/// </summary>
internal static unsafe class GlyphOutlines
{
    private const string Lib = "libHarfBuzzSharp";

    // Segments per curve: enough for smooth edges at the atlas size.
    private const int Passos = 8;

    /// <summary>
    /// Lazy runs Create once, even when several threads ask first, and the same table then serves
    /// later glyphs.
    /// </summary>
    private static readonly Lazy<IntPtr> Funcs = new(Create);

    [DllImport(Lib)] private static extern IntPtr hb_draw_funcs_create();
    [DllImport(Lib)] private static extern void hb_draw_funcs_make_immutable(IntPtr funcs);
    /// <summary>
    /// The pointer's signature must match HarfBuzz's C callback exactly: table, draw data, draw
    /// state, coordinates, user pointer. The compiler cannot check it against the native side.
    /// </summary>
    [DllImport(Lib)] private static extern void hb_draw_funcs_set_move_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);
    [DllImport(Lib)] private static extern void hb_draw_funcs_set_line_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);
    [DllImport(Lib)] private static extern void hb_draw_funcs_set_quadratic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);
    [DllImport(Lib)] private static extern void hb_draw_funcs_set_cubic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, float, float, IntPtr, void> f, IntPtr user, IntPtr destroy);
    [DllImport(Lib)] private static extern void hb_draw_funcs_set_close_path_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, IntPtr, void> f, IntPtr user, IntPtr destroy);
    /// <summary>
    /// HarfBuzz passes data through untouched as the second argument of each callback, which is how
    /// they find their Builder.
    /// </summary>
    [DllImport(Lib)] private static extern void hb_font_draw_glyph(IntPtr font, uint glyph, IntPtr funcs, IntPtr data);

    /// <summary>The closed contours of a glyph of <paramref name="font"/> (a HarfBuzz font handle).</summary>
    public static List<List<Vector2>> Of(IntPtr font, uint glyph)
    {
        var builder = new Builder();
        // Native code cannot hold a managed reference, since the collector may move the object.
        // The handle is a stable value and keeps the Builder alive during the call.
        var handle = GCHandle.Alloc(builder);
        try
        {
            hb_font_draw_glyph(font, glyph, Funcs.Value, GCHandle.ToIntPtr(handle));
        }
        finally
        {
            handle.Free();
        }
        // Keeps a contour that ended without a close callback; after a normal close there is
        // nothing pending and this does nothing.
        builder.Close();
        return builder.Contours;
    }

    private static IntPtr Create()
    {
        var f = hb_draw_funcs_create();
        hb_draw_funcs_set_move_to_func(f, &MoveTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_line_to_func(f, &LineTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_quadratic_to_func(f, &QuadraticTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_cubic_to_func(f, &CubicTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_close_path_func(f, &ClosePath, IntPtr.Zero, IntPtr.Zero);
        // Must follow the setters, because HarfBuzz ignores changes to an immutable table.
        hb_draw_funcs_make_immutable(f);
        return f;
    }

    /// <summary>
    /// Works only while the handle is allocated, that is, inside the native draw call.
    /// </summary>
    private static Builder Of(IntPtr data) => (Builder)GCHandle.FromIntPtr(data).Target!;

    /// <summary>
    /// The attribute lets Create take a native pointer with &amp;, and its convention must agree
    /// with the Cdecl in the import. Managed code cannot call such a method directly.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MoveTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) => Of(data).MoveTo(new Vector2(x, y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LineTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) => Of(data).LineTo(new Vector2(x, y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void QuadraticTo(IntPtr funcs, IntPtr data, IntPtr state, float cx, float cy, float x, float y, IntPtr user) =>
        Of(data).QuadraticTo(new Vector2(cx, cy), new Vector2(x, y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void CubicTo(IntPtr funcs, IntPtr data, IntPtr state, float c1x, float c1y, float c2x, float c2y, float x, float y, IntPtr user) =>
        Of(data).CubicTo(new Vector2(c1x, c1y), new Vector2(c2x, c2y), new Vector2(x, y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ClosePath(IntPtr funcs, IntPtr data, IntPtr state, IntPtr user) => Of(data).Close();

    private sealed class Builder
    {
        public readonly List<List<Vector2>> Contours = new();
        private List<Vector2>? current;
        /// <summary>
        /// The pen position survives Close, so a line that arrives without a move starts a new
        /// contour from there.
        /// </summary>
        private Vector2 last;

        public void MoveTo(Vector2 p)
        {
            // A move also ends the previous contour, whether or not a close came first.
            Close();
            current = new List<Vector2> { p };
            last = p;
        }

        public void LineTo(Vector2 p)
        {
            (current ??= new List<Vector2> { last }).Add(p);
            last = p;
        }

        public void QuadraticTo(Vector2 c, Vector2 p)
        {
            // Copied because LineTo moves the pen at each step, while the formula needs the
            // curve's fixed start.
            var a = last;
            // Starts at 1 because the start point is already in the contour; the last step has t =
            // 1 and lands on p. From (0,0) with control (4,8) to (8,0), step 4 has t = 0.5 and
            // gives (4,4).
            for (var i = 1; i <= Passos; i++)
            {
                var t = i / (float)Passos;
                var u = 1 - t;
                LineTo(u * u * a + 2 * u * t * c + t * t * p);
            }
        }

        public void CubicTo(Vector2 c1, Vector2 c2, Vector2 p)
        {
            var a = last;
            for (var i = 1; i <= Passos; i++)
            {
                var t = i / (float)Passos;
                var u = 1 - t;
                LineTo(u * u * u * a + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p);
            }
        }

        public void Close()
        {
            // Fewer than three points enclose no area and are dropped. The first point is not
            // appended again, so the edge from last to first is implied.
            if (current is { Count: >= 3 }) Contours.Add(current);
            current = null;
        }
    }
}
