using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Inert;

/// <summary>A floating value label: it rises (a gain, green) or sinks (a loss, red) and goes back to its pool.</summary>
public sealed class Floating : Component
{
    private static readonly Color Gain = Color.FromHex("#09FF00");
    private static readonly Color Loss = Color.FromHex("#FF4E23");

    /// <summary>The text that shows the value; the text on the label's own object when unset.</summary>
    public Text? _valueText;

    /// <summary>Shows <paramref name="value"/> and moves the label by <paramref name="deltaY"/> in <paramref name="time"/> seconds.</summary>
    public void SetInit(float value, float deltaY, float time)
    {
        _valueText ??= GetComponent<Text>();
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = new Vector3(50, 10, 0);
        var own = GetComponent<Text>();
        var gain = value > 0;
        if (own is not null) own.Color = gain ? Gain : Loss;
        if (_valueText is not null) _valueText.Content = NumberText.Format(gain ? "+{0}" : "{0}", value);
        var y = Transform.Position.Y + (gain ? deltaY : -deltaY);
        var seconds = float.IsFinite(time) && time > 0 ? time : 0;
        Tween.Sequence()
            .Append(Transform.DoMoveY(y, seconds).SetEase(Ease.Linear))
            .SetLink(this)
            .OnComplete(() =>
            {
                if (GetComponent<Poolable>() is { } pooled) Managers.Pool.Push(pooled);
            });
    }
}
