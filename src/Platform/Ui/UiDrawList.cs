/*
 * Flattens the canvas trees of a UI system into two lists, canvases and items, that drawing and
 * pointer tests share. Build gathers and sorts the canvases that sort on their own, BuildCanvas
 * fills the per-canvas fields for one of them, and Visit walks its tree depth first, handing
 * alpha, raycast blocking and clip down to AddItem, which appends the finished item. The spans and
 * indices handed out describe only the last Build; the next one clears and refills the same lists,
 * so neither may be kept across it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// The UI of a frame in drawing order: world-space canvases first (the 3D pass), then screen canvases by
/// sorting order, equal orders in hierarchy order; inside a canvas, graphics in hierarchy order (parents
/// before children). Hosts draw it front to back as it stands; hit-testing walks the same list backwards.
/// Rebuilt in place, so a steady frame allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCanvas> _canvases = new();
    /// <summary>
    /// Items of one canvas lie next to each other, which is what lets a canvas describe its share
    /// by a first index and a count.
    /// </summary>
    private readonly List<UiDrawItem> _items = new();
    private readonly List<Canvas> _roots = new();
    private UiSystem? _ui;
    /// <summary>
    /// From here down, working state of the canvas being built: BuildCanvas sets it before Visit
    /// runs, and AddItem reads it.
    /// </summary>
    private Canvas? _rootCanvas;
    private bool _isWorld;
    private float _scale;
    private Matrix4x4 _canvasToWorld;
    private IWorldToScreen? _projector;
    private int _canvasIndex;

    /// <summary>The sorting canvases, in drawing order.</summary>
    public ReadOnlySpan<UiDrawCanvas> Canvases => CollectionsMarshal.AsSpan(_canvases);

    /// <summary>Every item, in drawing order.</summary>
    public ReadOnlySpan<UiDrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>The frame count the list was built at.</summary>
    public long Frame { get; private set; } = -1;

    /// <summary>The items of one canvas.</summary>
    public ReadOnlySpan<UiDrawItem> ItemsOf(in UiDrawCanvas canvas) => Items.Slice(canvas.FirstItem, canvas.ItemCount);

    /// <summary>The index of a graphic's item, or -1 when it is not drawn.</summary>
    public int IndexOf(Graphic graphic)
    {
        var items = Items;
        for (var i = 0; i < items.Length; i++)
            if (items[i].Graphic == graphic) return i;
        return -1;
    }

    /// <summary>The top-most raycastable graphic under a screen point (pixels from the bottom-left).</summary>
    public bool Raycast(Vector2 screenPoint, out UiRaycastHit hit)
    {
        var canvases = Canvases;
        var items = Items;
        // Going backwards over canvases and items meets the last drawn first. A canvas with first
        // item 5 and 3 items tests 7, 6, 5; an empty one runs no step. World canvases sort first,
        // so they are tested after all screen canvases.
        for (var c = canvases.Length - 1; c >= 0; c--)
        {
            ref readonly var canvas = ref canvases[c];
            for (var i = canvas.FirstItem + canvas.ItemCount - 1; i >= canvas.FirstItem; i--)
            {
                ref readonly var item = ref items[i];
                if (!item.IsRaycastable || !item.Contains(screenPoint)) continue;
                hit = new UiRaycastHit(item.Graphic, canvas.Canvas, i);
                return true;
            }
        }
        hit = default;
        return false;
    }

    internal void Build(UiSystem ui, long frame)
    {
        _ui = ui;
        Frame = frame;
        _canvases.Clear();
        _items.Clear();
        _roots.Clear();
        var registered = ui.Canvases;
        for (var i = 0; i < registered.Count; i++)
        {
            var canvas = registered[i];
            // A nested canvas with its own sorting is built apart from its parents, so a
            // switched-off canvas above it has to be looked for here.
            if (canvas.IsActiveAndEnabled && canvas.IsSortingRoot && !HiddenByEnclosingCanvas(canvas)) InsertSorted(canvas);
        }
        for (var i = 0; i < _roots.Count; i++) BuildCanvas(_roots[i]);
        _projector = null;
        _rootCanvas = null;
    }

    private void BuildCanvas(Canvas canvas)
    {
        // Mode and scale come from the root canvas even when a nested canvas is built; only the
        // sorting order is the canvas's own.
        _rootCanvas = canvas.RootCanvas;
        _isWorld = _rootCanvas.RenderMode == CanvasRenderMode.WorldSpace;
        _scale = _rootCanvas.ScaleFactor;
        _canvasToWorld = _isWorld ? RectLayout.CanvasToWorld(_rootCanvas) : Matrix4x4.Identity;
        _projector = _isWorld ? _ui!.ProjectorFor(_rootCanvas) : null;
        // The canvas is added only after its items, but nothing else is added in between, so the
        // present count is the index it will get.
        _canvasIndex = _canvases.Count;
        UiRect rect;
        Matrix3x2 toCanvas;
        // A canvas whose raycaster is switched off draws but lets the pointer through.
        var state = new Inherited { Alpha = 1f, Blocks = canvas.GetComponent<GraphicRaycaster>() is not { Enabled: false } };
        // A nested canvas is not reached through its parents' Visit, so its rect, group alpha,
        // blocking and clip must be worked out from its ancestors here.
        if (canvas == _rootCanvas)
        {
            RectLayout.RootOf(canvas, out rect, out toCanvas);
        }
        else
        {
            RectLayout.TryCompute(canvas.SceneObject, out rect, out toCanvas, out _);
            if (canvas.SceneObject.Parent is { } parent)
            {
                // Starts at the parent because Visit applies the canvas's own group; starting at
                // the canvas would count that group twice.
                var (alpha, _, blocks) = CanvasGroup.EffectiveFor(parent);
                state.Alpha = alpha;
                state.Blocks &= blocks;
            }
            if (!_isWorld) ClipFromEnclosingMasks(canvas.SceneObject, ref state);
        }
        var first = _items.Count;
        Visit(canvas.SceneObject, rect, toCanvas, state, isRoot: true);
        _canvases.Add(new UiDrawCanvas(canvas, _rootCanvas.RenderMode, canvas.SortingOrder, _scale, _canvasToWorld, first, _items.Count - first));
    }

    /// <summary>
    /// The state is passed by value: what a node changes reaches its descendants but not its
    /// siblings. isRoot keeps the canvas being built from being skipped as a nested one.
    /// </summary>
    private void Visit(SceneObject node, in UiRect rect, in Matrix3x2 toCanvas, Inherited state, bool isRoot)
    {
        // Groups, masks and layout are handled in a first pass, so a graphic gets its node's group
        // alpha whatever the order of the components.
        var components = node.Components;
        var masks = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !isRoot:
                    // Leaves out the whole subtree, as no item of this node has been added yet. A
                    // canvas that overrides sorting would otherwise have its graphics listed
                    // twice.
                    if (!nested.Enabled || nested.OverrideSorting) return;
                    break;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    // Nested groups multiply: 0.5 inside 0.5 gives 0.25. For blocking, one group
                    // that lets the pointer through decides for everything below it.
                    state.Alpha *= group.Alpha;
                    state.Blocks &= group.BlocksRaycasts;
                    break;
                case RectMask mask when mask.IsActiveAndEnabled:
                    masks = true;
                    break;
                case ILayoutController layout when layout.IsActiveAndEnabled:
                    layout.ArrangeChildren(rect);
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled) AddItem(graphic, rect, toCanvas, state);
        // The clip is set after the node's own graphics were added, so a mask clips its
        // descendants and not itself. Nested masks narrow the clip to their overlap; on world
        // canvases masks have no effect.
        if (masks && !_isWorld)
        {
            var bounds = ScreenBounds(rect, toCanvas * Matrix3x2.CreateScale(_scale));
            state.Clip = state.IsClipped ? state.Clip.Intersect(bounds) : bounds;
            state.IsClipped = true;
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            var rt = child.GetComponent<RectTransform>();
            // Fitting comes before the child's rect is computed, so a changed size counts in this
            // same build.
            if (child.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter) fitter.Fit(rect);
            RectLayout.Child(rect, toCanvas, child, rt, out var childRect, out var childToCanvas);
            Visit(child, childRect, childToCanvas, state, isRoot: false);
        }
    }

    private void AddItem(Graphic graphic, in UiRect rect, in Matrix3x2 toCanvas, in Inherited state)
    {
        // Fully transparent graphics are listed too, and can still be hit by the pointer.
        var color = graphic.Color * graphic.Tint;
        var drawRect = graphic.GetDrawRect(rect);
        var item = new UiDrawItem
        {
            Graphic = graphic,
            CanvasIndex = _canvasIndex,
            Rect = rect,
            DrawRect = drawRect,
            ToCanvas = toCanvas,
            Color = color with { A = color.A * state.Alpha },
            GroupAlpha = state.Alpha,
            IsClipped = state.IsClipped,
            Clip = state.Clip,
            IsRaycastable = graphic.RaycastTarget && state.Blocks,
        };
        if (!_isWorld)
        {
            // Vectors are rows, so the left matrix applies first and the scale also multiplies the
            // offset: a canvas offset of (10, 20) at scale 2 becomes (20, 40) pixels.
            var toScreen = toCanvas * Matrix3x2.CreateScale(_scale);
            item.ToScreen = toScreen;
            item.Corner0 = Vector2.Transform(rect.Min, toScreen);
            item.Corner1 = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toScreen);
            item.Corner2 = Vector2.Transform(rect.Max, toScreen);
            item.Corner3 = Vector2.Transform(new Vector2(rect.X, rect.YMax), toScreen);
            item.HasScreenCorners = true;
            // The matrix rows are the graphic's unit axes on the screen; their lengths give the
            // scale per axis and the direction of the first gives the rotation. An x axis of (0,
            // 2) means scale 2, turned by 90 degrees.
            var axisX = new Vector2(toScreen.M11, toScreen.M12);
            var axisY = new Vector2(toScreen.M21, toScreen.M22);
            item.ScreenCenter = Vector2.Transform(drawRect.Center, toScreen);
            item.ScreenSize = new Vector2(drawRect.Width * axisX.Length(), drawRect.Height * axisY.Length());
            item.RotationDegrees = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI);
            // The root of the area factor is one scale for both axes: 2 and 8 give 4. A mirrored
            // graphic has a negative determinant, hence the absolute value.
            item.PixelScale = MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
        }
        else
        {
            var toWorld = RectLayout.Embed(toCanvas) * _canvasToWorld;
            item.ToWorld = toWorld;
            item.PixelScale = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length();
            // Without a projector HasScreenCorners stays false, so the item is still drawn but
            // Contains rejects every point.
            if (_projector is { } projector)
            {
                var c0 = projector.WorldToScreenPoint(Vector3.Transform(new Vector3(rect.X, rect.Y, 0), toWorld));
                var c1 = projector.WorldToScreenPoint(Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0), toWorld));
                var c2 = projector.WorldToScreenPoint(Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), toWorld));
                var c3 = projector.WorldToScreenPoint(Vector3.Transform(new Vector3(rect.X, rect.YMax, 0), toWorld));
                // One corner at depth zero or below is enough to take the whole item out of
                // pointer tests.
                item.HasScreenCorners = c0.Z > 0 && c1.Z > 0 && c2.Z > 0 && c3.Z > 0;
                item.Corner0 = new Vector2(c0.X, c0.Y);
                item.Corner1 = new Vector2(c1.X, c1.Y);
                item.Corner2 = new Vector2(c2.X, c2.Y);
                item.Corner3 = new Vector2(c3.X, c3.Y);
            }
        }
        _items.Add(item);
    }

    /// <summary>
    /// Takes the smallest upright box around all four corners, since rotation can make any of them
    /// the extreme. A square of side 100 turned by 45 degrees gives a box about 141 wide, so a
    /// rotated mask clips to more than its own shape.
    /// </summary>
    private static UiRect ScreenBounds(in UiRect rect, in Matrix3x2 toScreen)
    {
        var a = Vector2.Transform(rect.Min, toScreen);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toScreen);
        var c = Vector2.Transform(rect.Max, toScreen);
        var d = Vector2.Transform(new Vector2(rect.X, rect.YMax), toScreen);
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static void ClipFromEnclosingMasks(SceneObject sceneObject, ref Inherited state)
    {
        // Begins above the canvas, as Visit handles a mask on the canvas itself. Masks whose rect
        // or root canvas cannot be found are passed over.
        for (var o = sceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is not { IsActiveAndEnabled: true }) continue;
            if (!RectLayout.TryCompute(o, out var rect, out var toCanvas, out var root) || root is null) continue;
            var bounds = ScreenBounds(rect, toCanvas * RectLayout.CanvasToScreen(root));
            state.Clip = state.IsClipped ? state.Clip.Intersect(bounds) : bounds;
            state.IsClipped = true;
        }
    }

    private static bool HiddenByEnclosingCanvas(Canvas canvas)
    {
        for (var o = canvas.SceneObject.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } above && !above.IsActiveAndEnabled) return true;
        return false;
    }

    // Insertion keeps equal keys in registration order and allocates nothing (few canvases).
    private void InsertSorted(Canvas canvas)
    {
        // Moves left only past canvases that compare strictly greater: 3 put into 0, 5, 10 passes
        // 10 and 5 and lands at index 1.
        var index = _roots.Count;
        while (index > 0 && CompareRoots(_roots[index - 1], canvas) > 0) index--;
        _roots.Insert(index, canvas);
    }

    private static int CompareRoots(Canvas a, Canvas b)
    {
        // The world key outranks the sorting order: a world canvas at order 100 still comes before
        // a screen canvas at order -5.
        var worldA = a.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace ? 0 : 1;
        var worldB = b.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace ? 0 : 1;
        if (worldA != worldB) return worldA.CompareTo(worldB);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return HierarchyOrder.Compare(a.SceneObject, b.SceneObject);
    }

    /// <summary>
    /// What a node takes over from its ancestors. A default value has alpha 0 and blocks nothing,
    /// so a walk must start with both set; Clip means something only while IsClipped is true.
    /// </summary>
    private struct Inherited
    {
        public float Alpha;
        public bool Blocks;
        public bool IsClipped;
        public UiRect Clip;
    }
}
