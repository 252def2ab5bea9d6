using System.Numerics;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.World;

/// <summary>
/// Shows how far a building has filled: the construction pile on its site rises with the delivered blocks
/// and the counter's bar fills; both vanish once the finished building stands, and so does the plot's sign.
/// </summary>
public sealed class BuildingProgress : Component
{
    /// <summary>The pile that rises from the site; its full height is its scale at a full building.</summary>
    public Transform? _pile;

    /// <summary>The pile's scale when the building is full.</summary>
    public Vector3 _fullScale = Vector3.One;

    /// <summary>The counter's filled bar.</summary>
    public Image? _bar;

    /// <summary>The sign that marks the plot as one to build on.</summary>
    public Transform? _marker;

    private Building? _building;
    private int _shownCount = -1;
    private bool _shownFinished;

    /// <inheritdoc />
    protected override void OnEnable() => _building = GetComponent<Building>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_building is null) return;
        var finished = _building._buildingDeco is { } deco && deco.LocalScale.X > 0.01f;
        if (_building._currentCount == _shownCount && finished == _shownFinished) return;
        _shownCount = _building._currentCount;
        _shownFinished = finished;
        var fill = _building._maxCount > 0 ? Math.Clamp((float)_shownCount / _building._maxCount, 0f, 1f) : 1f;
        if (_bar is not null) _bar.FillAmount = fill;
        _marker?.SceneObject.SetActive(!finished);
        if (_pile is null) return;
        _pile.SceneObject.SetActive(!finished && fill > 0);
        _pile.LocalScale = new Vector3(_fullScale.X, _fullScale.Y * Math.Max(0.04f, fill), _fullScale.Z);
    }
}
