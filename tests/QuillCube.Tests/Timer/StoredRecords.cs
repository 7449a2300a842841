using QuillCube.Timer;

namespace QuillCube.Tests.Timer;

/// <summary>The timer's stored document as the disk holds it once the save worker is done, or "" when there is none.</summary>
static class StoredRecords
{
    public static string Text()
    {
        Assert.True(TimeRecordManager.Instance.WaitForSaves(), "the records could not be stored: " + TimeRecordManager.Instance.SaveFailure);
        return File.Exists(RecordsFile.Path) ? File.ReadAllText(RecordsFile.Path) : "";
    }
}
