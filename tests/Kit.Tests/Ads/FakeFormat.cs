namespace Conveyville.Kit.Tests.Ads;

/// <summary>Stands for a format the facade makes through its makers; it says when it was made.</summary>
internal sealed class FakeFormat : AdTypeBase
{
    public FakeFormat(string name) => Log.Info("made " + name);
}
