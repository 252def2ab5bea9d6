using Conveyville.Platform.Ui;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>
    /// One customer order: a customer, one or two lines of blocks (colour and count) and a money reward; once
    /// claimed the slot waits <see cref="waitTerm"/> seconds of play for its next order.
    /// </summary>
    public struct OrderStruct
    {
        /// <summary>The customer's picture.</summary>
        public Sprite? personSprite;

        /// <summary>Each line's block picture; always two entries, the second empty for a one-line order.</summary>
        public Sprite?[] blockSprite;

        /// <summary>Number of lines: 1 or 2.</summary>
        public int orderCount;

        /// <summary>Each line's colour as a block type value; the two lines of a two-line order differ.</summary>
        public int[] orderType;

        /// <summary>Blocks asked for by each line: 10 to 100 in steps of 10.</summary>
        public int[] blockCount;

        /// <summary>The reward: 5 × the blocks asked for.</summary>
        public double rewardCount;

        /// <summary>Claimed: the slot waits for its next order.</summary>
        public bool isComplete;

        /// <summary>Length of the wait after a claim, in seconds.</summary>
        public float waitTerm;

        /// <summary>Seconds of the wait still to run; counts down only while <see cref="isComplete"/>.</summary>
        public float currentTerm;

        /// <summary>A copy that shares no array with this one (a plain struct copy shares them).</summary>
        public readonly OrderStruct Clone() => this with
        {
            blockSprite = (Sprite?[])(blockSprite ?? new Sprite?[2]).Clone(),
            orderType = (int[])(orderType ?? []).Clone(),
            blockCount = (int[])(blockCount ?? []).Clone(),
        };
    }
}
