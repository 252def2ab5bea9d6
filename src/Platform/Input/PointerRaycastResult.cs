using System.Numerics;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Platform.Input;

/// <summary>What the pointer is over: a UI graphic, a world object, or nothing.</summary>
public readonly struct PointerRaycastResult
{
    /// <summary>Nothing under the pointer.</summary>
    public static PointerRaycastResult None => default;

    internal PointerRaycastResult(Vector2 screenPosition, in UiRaycastHit ui)
    {
        ScreenPosition = screenPosition;
        Target = ui.Target;
        Graphic = ui.Graphic;
        Canvas = ui.Canvas;
        IsUi = true;
    }

    internal PointerRaycastResult(Vector2 screenPosition, in WorldPointerHit world, IWorldPointerRaycaster raycaster)
    {
        ScreenPosition = screenPosition;
        Target = world.Target;
        WorldPosition = world.Point;
        Distance = world.Distance;
        Raycaster = raycaster;
    }

    /// <summary>The object hit, or null.</summary>
    public SceneObject? Target { get; }

    /// <summary>Whether anything was hit.</summary>
    public bool IsValid => Target is not null;

    /// <summary>Whether a UI graphic was hit.</summary>
    public bool IsUi { get; }

    /// <summary>The UI graphic hit, or null.</summary>
    public Graphic? Graphic { get; }

    /// <summary>The sorting canvas of the graphic hit, or null.</summary>
    public Canvas? Canvas { get; }

    /// <summary>The raycaster that found a world object, or null.</summary>
    public IWorldPointerRaycaster? Raycaster { get; }

    /// <summary>The world point of a world hit.</summary>
    public Vector3 WorldPosition { get; }

    /// <summary>The camera distance of a world hit (0 for UI).</summary>
    public float Distance { get; }

    /// <summary>The screen point that was tested.</summary>
    public Vector2 ScreenPosition { get; }

    /// <inheritdoc />
    public override string ToString() => Target is null ? "nothing" : $"{Target.Name} ({(IsUi ? "UI" : "world")})";
}
