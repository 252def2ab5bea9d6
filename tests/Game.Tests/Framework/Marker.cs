namespace Conveyville.Game.Tests.Framework;

/// <summary>A component that only carries a label, to tell objects of the same name apart.</summary>
public sealed class Marker : Component
{
    public string Label = "";
}
