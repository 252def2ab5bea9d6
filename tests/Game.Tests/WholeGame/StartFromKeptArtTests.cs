using System.Text;

namespace Conveyville.Game.Tests.WholeGame;

/// <summary>
/// The test run keeps the game's painted art and the scene check's findings for the whole process; a game
/// started from those must be the very game a start that paints and checks everything afresh makes.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StartFromKeptArtTests
{
    [Fact]
    public void A_game_started_from_the_kept_images_is_the_game_painted_afresh_with_pixels_of_its_own()
    {
        var wasEnabled = SpritePaintCache.Enabled;
        try
        {
            SpritePaintCache.Enabled = false;
            VillageChecks.Clear();
            var (afresh, _) = StartAndDescribe();

            SpritePaintCache.Enabled = true;
            SpritePaintCache.Clear();
            var (filling, fillingSprites) = StartAndDescribe();
            Assert.True(SpritePaintCache.Count > 0, "nothing was kept");
            var (kept, keptSprites) = StartAndDescribe();

            Assert.Equal(afresh, filling);
            Assert.Equal(afresh, kept);
            // Every start owns its bytes: a sprite changed in place or let go by a host leaves the next start's alone.
            Assert.Equal(fillingSprites.Count, keptSprites.Count);
            for (var i = 0; i < keptSprites.Count; i++)
            {
                Assert.NotSame(fillingSprites[i], keptSprites[i]);
                Assert.NotSame(fillingSprites[i].Pixels, keptSprites[i].Pixels);
            }
        }
        finally
        {
            SpritePaintCache.Enabled = wasEnabled;
        }
    }

    // Every object of the started game scene and the kept-across-loads one, active or not: its place, state and
    // components, for every image its sprite with a digest of its pixels, and the start's error lines.
    private static (string Description, List<Sprite> Sprites) StartAndDescribe()
    {
        using var game = new GameHarness().Start(returningPlayer: true, frames: 2);
        var text = new StringBuilder();
        var sprites = new List<Sprite>();
        var scenes = game.Engine.Scenes;
        foreach (var root in scenes.PersistentScene.Roots.Concat(scenes.ActiveScene.Roots))
            Describe(root, root.Name, text, sprites);
        // The scene check's lines, among every error of the start.
        foreach (var line in game.LogOf(LogSeverity.Error)) text.AppendLine(line);
        return (text.ToString(), sprites);
    }

    private static void Describe(SceneObject node, string path, StringBuilder text, List<Sprite> sprites)
    {
        text.Append(path).Append(node.ActiveSelf ? " on" : " off").Append(" layer ").Append(node.Layer).Append(' ').Append(node.Tag);
        foreach (var component in node.Components)
        {
            text.Append(' ').Append(component.GetType().Name);
            if (component is Image { Sprite: { } sprite })
            {
                sprites.Add(sprite);
                text.Append('[').Append(sprite).Append(' ').Append(sprite.Border).Append(' ').Append(Digest(sprite.Pixels)).Append(']');
            }
        }
        text.AppendLine();
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            Describe(child, path + "/" + child.Name, text, sprites);
        }
    }

    private static ulong Digest(byte[] bytes)
    {
        // FNV-1a: any changed byte changes it.
        var hash = 14695981039346656037UL;
        foreach (var b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
