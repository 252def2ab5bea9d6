/*
 * Checks that text set from character spans behaves like text set from strings, and that redrawing
 * counters this way creates no garbage. The first test follows the content version and the cached
 * string through changes; the second measures the thread's allocated bytes around a thousand
 * updates.
 */
namespace Conveyville.Platform.Tests.Ui;

public sealed class TextContentTests : EngineTest
{
    [Fact]
    public void Characters_given_as_a_span_read_back_as_one_string_and_change_the_version_only_when_they_differ()
    {
        var text = new SceneObject("label").AddComponent<Text>();
        text.Content = "Level";
        var version = text.ContentVersion;
        text.SetContent("Level");
        Assert.Equal(version, text.ContentVersion);
        Assert.Equal("Level", text.Content);

        text.SetContent("1234");
        Assert.NotEqual(version, text.ContentVersion);
        Assert.True(text.ContentSpan.SequenceEqual("1234"));
        var read = text.Content;
        Assert.Equal("1234", read);
        Assert.Same(read, text.Content); // made once, kept until the next change

        text.SetContent("a longer line than the first buffer holds");
        Assert.Equal("a longer line than the first buffer holds", text.Content);
        text.SetContent("");
        Assert.Equal("", text.Content);
        // Null is taken as empty text, so readers get "" back.
        text.Content = null!;
        Assert.Equal("", text.Content);
        text.Content = "plain";
        Assert.True(text.ContentSpan.SequenceEqual("plain"));
    }

    [Fact]
    public void Counters_and_world_labels_redrawn_from_spans_allocate_nothing_once_their_buffers_exist()
    {
        var text = new SceneObject("counter").AddComponent<Text>();
        var label = new SceneObject("income").AddComponent<WorldText>();
        Span<char> digits = stackalloc char[16];
        // Warms up the buffers with text longer than the three digits the loop reaches, so they
        // need not grow while being measured.
        text.SetContent("0000000000");
        label.SetText("$0000000000");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            i.TryFormat(digits, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
            text.SetContent(digits[..n]);
            label.SetText(digits[..n]);
        }
        // Measured before Content is read below, because that read builds a string.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("999", text.Content);
        Assert.Equal("999", label.Text);
        Assert.True(label.IsDrawn);
        label.SetText("");
        Assert.False(label.IsDrawn);
    }
}
