using Conveyville.Game.Save;

namespace Conveyville.Game.Framework;

/// <summary>The player's two saved settings, sound and haptics ("Sound" and "Haptic", true when absent).</summary>
public sealed class DataManager
{
    private bool _useHaptic;
    private bool _useSound;

    /// <summary>Haptics wanted; a set saves it under "Haptic".</summary>
    public bool UseHaptic
    {
        get => _useHaptic;
        set
        {
            _useHaptic = value;
            GameSave.Store.Set(SaveKeys.Haptic, value);
        }
    }

    /// <summary>Sound wanted; a set saves it under "Sound" and mutes or restores the music at once.</summary>
    public bool UseSound
    {
        get => _useSound;
        set
        {
            _useSound = value;
            GameSave.Store.Set(SaveKeys.Sound, value);
            Managers.Sound.BgmOnOff(value);
        }
    }

    /// <summary>Loads "Haptic", then "Sound".</summary>
    public void Init()
    {
        _useHaptic = GameSave.Store.Get(SaveKeys.Haptic);
        _useSound = GameSave.Store.Get(SaveKeys.Sound);
    }

    /// <summary>Writes a typed value under <paramref name="key"/>.</summary>
    public void SaveData<T>(string key, T value) => GameSave.Store.Set(key, value);

    /// <summary>Reads the typed value of <paramref name="key"/>, or <paramref name="_default"/> when it is absent.</summary>
    public T GetData<T>(string key, T _default = default!) => GameSave.Store.Get(key, _default);
}
