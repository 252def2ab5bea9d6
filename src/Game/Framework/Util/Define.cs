namespace Conveyville.Game.Framework;

/// <summary>The shared enumerations of the framework and the game, and one shared constant.</summary>
public static class Define
{
    /// <summary>The kind of a scene; the member names are also the scene names.</summary>
    public enum Scene
    {
        Unknown = 0,
        Loading = 1,
        Game = 2,
    }

    /// <summary>The sound channels; <see cref="MaxCount"/> is the number of channels.</summary>
    public enum Sound
    {
        Bgm = 0,
        Effect = 1,
        MaxCount = 2,
    }

    /// <summary>The pointer events a UI handler binds to.</summary>
    public enum UIEvent
    {
        Click = 0,
        Drag = 1,
        Up = 2,
        Down = 3,
    }

    /// <summary>Text languages.</summary>
    public enum Language
    {
        Kor = 0,
        Eng = 1,
    }

    /// <summary>Kinds of bindable UI object.</summary>
    public enum ObjectType
    {
        NotAssigned = 0,
        GameObject = 1,
        TextMesh = 2,
        Image = 3,
        Button = 4,
        Text = 5,
    }

    /// <summary>How far ahead of a moving body the joystick's ground probes start.</summary>
    public static float BOUND = 0.5f;
}
