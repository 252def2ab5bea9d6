using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Framework;

/// <summary>
/// The scene UI of the current scene and the stack of popups above it. Every UI canvas renders in screen
/// space through one overlay UI camera under "@UI_Root"; popups take rising sorting orders from 10.
/// </summary>
public sealed class UIManager
{
    private const int FirstPopupOrder = 10;

    private int _order = FirstPopupOrder;
    // The top of the stack is the end of the list; a popup can also leave from the middle.
    private readonly List<UI_Popup> _popupStack = new();
    private UI_Scene? _main;
    private Camera? _uiCamera;
    private SceneObject? _root;

    /// <summary>The sorting order the next popup takes.</summary>
    public int NextOrder => _order;

    /// <summary>The open popups, oldest first.</summary>
    public IReadOnlyList<UI_Popup> Popups => _popupStack;

    /// <summary>The camera that renders every UI canvas: the first of the main camera's stack, or a new overlay camera.</summary>
    public Camera UiCamera
    {
        get
        {
            if (_uiCamera is { IsAlive: true, SceneObject.IsAlive: true }) return _uiCamera;
            var main = Camera.Main ?? throw new InvalidOperationException("the UI camera needs a main camera in the scene");
            if (main.Stack.Count > 0)
            {
                _uiCamera = main.Stack[0];
                return _uiCamera;
            }
            var camera = new SceneObject("UI Camera").AddComponent<Camera>();
            camera.Role = CameraRole.Overlay;
            camera.CullingMask = 1 << Layers.UI;
            main.Stack.Add(camera);
            _uiCamera = camera;
            return camera;
        }
        set => _uiCamera = value;
    }

    /// <summary>The parent of every UI object, "@UI_Root", made in the current scene when missing.</summary>
    public SceneObject Root
    {
        get
        {
            if (_root is not { IsAlive: true }) _root = new SceneObject("@UI_Root");
            return _root;
        }
    }

    /// <summary>Shows the template named like <typeparamref name="T"/> (or <paramref name="name"/>) as the scene UI.</summary>
    public T ShowSceneUI<T>(string? name = null) where T : UI_Scene, new()
    {
        if (string.IsNullOrEmpty(name)) name = typeof(T).Name;
        var go = Managers.Resource.Instantiate(name) ?? throw new InvalidOperationException($"the scene UI {name} could not be loaded");
        var scene = go.GetOrAddComponent<T>();
        _main = scene;
        go.SetParent(Root);
        var canvas = go.GetComponent<Canvas>() ?? throw new InvalidOperationException($"the scene UI {name} carries no canvas");
        RenderThroughUiCamera(canvas);
        return scene;
    }

    /// <summary>Opens the popup named like <typeparamref name="T"/> (or <paramref name="name"/>) above everything open.</summary>
    public T ShowPopupUI<T>(string? name = null) where T : UI_Popup, new()
    {
        if (string.IsNullOrEmpty(name)) name = typeof(T).Name;
        var go = Managers.Resource.Instantiate(name) ?? throw new InvalidOperationException($"the popup {name} could not be loaded");
        go.GetOrAddComponent<GraphicRaycaster>();
        var scaler = go.GetOrAddComponent<CanvasScaler>();
        // Without a scene UI the popup keeps its own scaling.
        if (_main is { IsAlive: true } main && main.GetComponent<CanvasScaler>() is { } sceneScaler) scaler.CopySettingsFrom(sceneScaler);
        var popup = go.GetOrAddComponent<T>();
        _popupStack.Add(popup);
        RenderThroughUiCamera(go.GetOrAddComponent<Canvas>());
        go.SetParent(Root);
        // Last among the UI root's children: a popup that ties in sorting order still draws and hits above older ones.
        go.SetAsLastSibling();
        popup.Init();
        return popup;
    }

    /// <summary>Closes the top popup; nothing when none is open.</summary>
    public void ClosePopupUI()
    {
        if (_popupStack.Count == 0) return;
        var top = _popupStack[^1];
        _popupStack.RemoveAt(_popupStack.Count - 1);
        Discard(top);
    }

    /// <summary>Closes <paramref name="popup"/>, also from the middle of the stack; nothing when it is not open.</summary>
    public void ClosePopupUI(UI_Popup? popup)
    {
        if (popup is null) return;
        var index = _popupStack.IndexOf(popup);
        // A popup no longer on the stack must not lower the counter again.
        if (index < 0) return;
        _popupStack.RemoveAt(index);
        Discard(popup);
    }

    /// <summary>Closes every popup, top first, through each popup's own close.</summary>
    public void CloseAllPopupUI()
    {
        while (_popupStack.Count > 0)
        {
            var top = _popupStack[^1];
            top.ClosePopupUI();
            // An override that did not close it must not keep this loop going.
            if (_popupStack.Count > 0 && _popupStack[^1] == top) ClosePopupUI(top);
        }
    }

    /// <summary>Makes <paramref name="go"/> the scene UI: under the root, its canvas at sorting order 0.</summary>
    public void SetCanvas(SceneObject go, UI_Scene scene)
    {
        _main = scene;
        go.SetParent(Root);
        var canvas = go.GetOrAddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 0;
    }

    /// <summary>Gives <paramref name="go"/> a popup canvas; with <paramref name="sort"/> it takes the next sorting order.</summary>
    public void SetCanvas(SceneObject go, bool sort = true)
    {
        var canvas = go.GetOrAddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sort ? _order++ : 0;
    }

    /// <summary>Makes a copy of the template named like <typeparamref name="T"/> (or <paramref name="name"/>) under <paramref name="parent"/>.</summary>
    public T MakeSubItem<T>(Transform? parent = null, string? name = null) where T : Component, new()
    {
        if (string.IsNullOrEmpty(name)) name = typeof(T).Name;
        var go = Managers.Resource.Instantiate(name) ?? throw new InvalidOperationException($"the item {name} could not be loaded");
        if (parent is not null) go.SetParent(parent.SceneObject);
        return go.GetOrAddComponent<T>();
    }

    /// <summary>Closes every popup and forgets the scene UI.</summary>
    public void Clear()
    {
        CloseAllPopupUI();
        _main = null;
    }

    /// <summary>The scene UI as <typeparamref name="T"/>; null when there is none.</summary>
    public T? main<T>() where T : UI_Scene => _main is null ? null : (T)_main;

    // A scene without a main camera still shows its UI, drawn straight over the screen.
    private void RenderThroughUiCamera(Canvas canvas)
    {
        if (_uiCamera is not { IsAlive: true } && Camera.Main is null)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
            return;
        }
        canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        canvas.WorldCamera = UiCamera;
    }

    private void Discard(UI_Popup popup)
    {
        Managers.Resource.Destroy(popup.SceneObject);
        _order--;
    }
}
