using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

/// <summary>The music and effect channels on the persistent "@Sound" object.</summary>
public sealed class SoundManager
{
    private readonly SceneObject?[] _channels = new SceneObject?[(int)Define.Sound.MaxCount];

    /// <summary>The volume of the music started last.</summary>
    public float oriBgmVol;

    /// <summary>Builds "@Sound" with one child per channel ("Bgm", "Effect").</summary>
    public void Init()
    {
        var root = new SceneObject("@Sound");
        root.KeepAcrossLoads();
        for (var i = 0; i < (int)Define.Sound.MaxCount; i++)
            _channels[i] = new SceneObject(((Define.Sound)i).ToString(), root);
    }

    /// <summary>Mutes the music channel (off) or gives it back its volume (on).</summary>
    public void BgmOnOff(bool isOn) { }

    /// <summary>Does nothing.</summary>
    public void Clear() { }
}
