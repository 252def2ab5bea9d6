using System.Globalization;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Framework;

/// <summary>
/// A reward effect: particles fly from <c>Particle</c> to <c>TargetImage</c>, the target plays its reaction
/// tween at every arrival, and <c>TargetCountText</c> counts up to the new total. Consecutive counts go on
/// from the last total.
/// </summary>
public class UIAttractor : UI_Base
{
    public enum GameObjects
    {
        Particle,
        TargetImage,
    }

    public enum TextMeshs
    {
        TargetCountText,
    }

    /// <summary>Seconds a count takes once its delay is over.</summary>
    public const float CountSeconds = 0.5f;

    /// <summary>The attractor on the target image; it reports every particle that arrives.</summary>
    public ParticleAttractor? particleAttractor;

    /// <summary>The emitter on <c>Particle</c>.</summary>
    public ParticleSystem? ps;

    /// <summary>The target image's reaction, played again at every arrival.</summary>
    public TweenPlayer? targetTween;

    /// <summary>The number the counter shows: where the next count starts.</summary>
    public int oriCount;

    /// <summary>The end value of the last count started.</summary>
    public int count;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Bind<MeshText>(typeof(TextMeshs));
        Bind<SceneObject>(typeof(GameObjects));
        Init();
    }

    /// <inheritdoc />
    public override void Init()
    {
        var target = GetObject(GameObjects.TargetImage);
        particleAttractor = target?.GetComponent<ParticleAttractor>();
        if (particleAttractor is not null)
        {
            particleAttractor.ParticleArrived -= TargetImageSize;
            particleAttractor.ParticleArrived += TargetImageSize;
        }
        targetTween = target?.GetComponent<TweenPlayer>();
        var text = GetTextMesh(TextMeshs.TargetCountText)?.Content;
        oriCount = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        ps = GetObject(GameObjects.Particle)?.GetComponent<ParticleSystem>();
        ps?.Stop();
    }

    /// <summary>Particles only.</summary>
    public void PlayWithoutText() => ps?.Play();

    /// <summary>Particles, and the counter counts up by <paramref name="addCount"/> after <paramref name="changeTime"/> seconds.</summary>
    public void PlayAddCount(int addCount, float changeTime = 1.0f) => PlaySetCount(oriCount + addCount, changeTime);

    /// <summary>Particles, and the counter counts to <paramref name="count"/> after <paramref name="changeTime"/> seconds.</summary>
    public void PlaySetCount(int count, float changeTime = 1.0f)
    {
        this.count = count;
        ps?.Play();
        if (GetTextMesh(TextMeshs.TargetCountText) is { } text)
        {
            var delay = float.IsFinite(changeTime) && changeTime > 0 ? changeTime : 0;
            text.DoCounter(oriCount, count, CountSeconds, thousandsSeparator: false).SetEase(Ease.Linear).SetDelay(delay);
        }
        oriCount = count;
    }

    /// <summary>The arrival reaction: the target's tween from its beginning.</summary>
    public void TargetImageSize() => targetTween?.Restart();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (particleAttractor is not null) particleAttractor.ParticleArrived -= TargetImageSize;
        base.OnDestroy();
    }
}
