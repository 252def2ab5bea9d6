using System.Runtime.CompilerServices;

namespace Conveyville.Game.Tests;

/// <summary>Every test starts the game afresh: the run paints the game's art once and each start copies it.</summary>
internal static class KeptArt
{
    [ModuleInitializer]
    internal static void KeepPaintedArt() => SpritePaintCache.Enabled = true;
}
