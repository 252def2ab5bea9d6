using Microsoft.Data.Sqlite;

namespace Conveyville.Platform.Tests.Storage;

public sealed class SaveStoreWriteFailureTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    [Fact]
    public void A_frame_that_cannot_write_keeps_its_changes_and_writes_them_whole_once_the_file_is_free()
    {
        using (var store = _folder.Open())
        {
            store.SetInt("level", 1);
            store.Flush();

            // Another writer holds the file: the frame's transaction cannot start.
            using (var other = new SqliteConnection($"Data Source={_folder.SaveFile};Pooling=False"))
            {
                other.Open();
                using var locked = other.BeginTransaction(deferred: false);
                store.SetInt("level", 2);
                store.SetIntArray("counts", [4, -5, 6]);
                store.Flush();
                store.SetString("name", "after");
                store.Flush();
                Assert.Single(_folder.Errors);
                Assert.Contains("failed", _folder.Errors[0]);
            }

            store.Flush();
            Assert.Single(_folder.Errors);
            Assert.Contains(_folder.Sink.Entries, e => e.Message.Contains("works again"));
        }

        using var reopened = _folder.Open();
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.Equal([4, -5, 6], reopened.GetIntArray("counts", []));
        Assert.Equal("after", reopened.GetString("name"));
    }

    public void Dispose() => _folder.Dispose();
}
