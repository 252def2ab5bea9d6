namespace Conveyville.Game.World;

public sealed partial class Block
{
    /// <summary>The number of block colours; every per-colour array has this many entries.</summary>
    public const int ColorCount = 4;

    /// <summary>The block colours; every per-colour array of the game is indexed by this value.</summary>
    public enum BlockType
    {
        /// <summary>Red blocks.</summary>
        Red = 0,

        /// <summary>Yellow blocks.</summary>
        Yellow = 1,

        /// <summary>Green blocks.</summary>
        Green = 2,

        /// <summary>Blue blocks.</summary>
        Blue = 3,
    }
}
