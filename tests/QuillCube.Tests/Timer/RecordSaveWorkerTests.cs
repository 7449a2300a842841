using QuillCube.Timer;

namespace QuillCube.Tests.Timer;

public sealed class RecordSaveWorkerTests
{
    static RecordsSnapshot Numbered(int number) => new(new TimeRecordWrapper { selectedIndex = number }, []);

    [Fact]
    public void Documents_are_written_in_the_order_handed_over_and_a_flush_returns_once_the_newest_is_stored()
    {
        var written = new List<int>();
        var worker = new RecordSaveWorker(document =>
        {
            Thread.Sleep(5);
            lock (written)
                written.Add(document.Frame.selectedIndex);
        }, "test save");

        for (int i = 1; i <= 40; i++)
            worker.HandOver(Numbered(i));
        Assert.True(worker.Flush(TimeSpan.FromSeconds(10)));
        worker.Stop();

        // An older document is never written after a newer one; the ones skipped were overwritten at once.
        Assert.Equal(written.Order(), written);
        Assert.Equal(written.Distinct(), written);
        Assert.Equal(40, written[^1]);
    }

    [Fact]
    public void A_failed_write_is_said_kept_and_stored_by_the_flush_once_it_works_again()
    {
        bool full = true;
        int stored = 0;
        var worker = new RecordSaveWorker(document =>
        {
            if (Volatile.Read(ref full))
                throw new IOException("No space left on device");
            stored = document.Frame.selectedIndex;
        }, "test save");

        worker.HandOver(Numbered(1));
        Assert.False(worker.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal("No space left on device", worker.Failure?.Message);

        // The flush at exit asks for the retry at once instead of waiting for the next one.
        Volatile.Write(ref full, false);
        Assert.True(worker.Flush(TimeSpan.FromSeconds(5)));
        Assert.Null(worker.Failure);
        Assert.Equal(1, stored);
        worker.Stop();
    }

    [Fact]
    public void An_older_document_failing_while_a_flush_waits_for_a_newer_one_does_not_end_the_flush()
    {
        using var writingFirst = new ManualResetEventSlim();
        using var failFirst = new ManualResetEventSlim();
        int stored = 0;
        var worker = new RecordSaveWorker(document =>
        {
            if (document.Frame.selectedIndex == 1)
            {
                writingFirst.Set();
                failFirst.Wait();
                throw new IOException("No space left on device");
            }
            // A write that takes a while: the flush hears of the first one's failure meanwhile.
            Thread.Sleep(200);
            stored = document.Frame.selectedIndex;
        }, "test save");

        worker.HandOver(Numbered(1));
        Assert.True(writingFirst.Wait(TimeSpan.FromSeconds(5)));
        // Space came back: the next document goes to a folder that takes it, while the first write is still failing.
        worker.HandOver(Numbered(2));
        _ = Task.Delay(100).ContinueWith(_ => failFirst.Set(), TaskScheduler.Default);

        Assert.True(worker.Flush(TimeSpan.FromSeconds(5)));
        Assert.Equal(2, stored);
        Assert.Null(worker.Failure);
        worker.Stop();
    }
}
