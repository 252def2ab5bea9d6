/*
 * Connects the demo's button, toggle and labels to sound and particles. The public fields must be
 * set before OnStart runs, because that is when the listeners are attached; a null control or
 * label is simply skipped. The toggle's state is not copied: OnClick reads it at each click, and
 * OnToggle changes only the wording.
 */
using System.Globalization;
using Conveyville.Platform.Audio;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Desktop.Demo;

/// <summary>The demo's behaviour: the button counts clicks and bursts sparks with a blip; the toggle mutes the blip.</summary>
internal sealed class DemoController : Component
{
    public Button? Button;

    public Text? Label;

    public Toggle? Toggle;

    public Text? ToggleLabel;

    private AudioSource? _sound;
    private AudioClip? _blip;

    /// <summary>Clicks counted so far.</summary>
    public int Clicks { get; private set; }

    protected override void OnStart()
    {
        _sound = SceneObject.AddComponent<AudioSource>();
        _blip = AudioClip.FromTone("Blip", new AudioTone(ToneShape.Triangle, 660, 990, 0.4f, 0.04f), 0.12f);
        Button?.OnClick.AddPersistentListener(OnClick);
        Toggle?.OnValueChanged.AddPersistentListener(OnToggle);
    }

    private void OnClick()
    {
        Clicks++;
        if (Label is not null) Label.Content = string.Create(CultureInfo.InvariantCulture, $"Clicks: {Clicks}");
        // The burst is looked up by name on each click, so a scene without it still counts clicks.
        Engine.Find(DemoScene.BurstName)?.GetComponent<ParticleSystem>()?.Emit(40);
        // Only a toggle that exists and is off mutes the blip; a missing toggle counts as on.
        if (Toggle is not { IsOn: false }) _sound?.PlayOneShot(_blip);
    }

    private void OnToggle(bool on)
    {
        if (ToggleLabel is not null) ToggleLabel.Content = on ? "Sound on" : "Sound off";
    }
}
