/*
 * Writes through the app's writers under a foreign locale and reads the files back as text, so a
 * culture-dependent format shows up as a wrong digit, separator or year. The pass goes through the
 * log sink, the analytics journal, the preferences, the time records and the record exporter, and
 * ends with a damaged preferences file being set aside. The steps share the temporary host's
 * folder and the current culture, which is put back at the end.
 */
using System.Globalization;
using QuillCube.AdsKit.Desktop;
using QuillCube.Engine.Diagnostics;
using QuillCube.Engine.Storage;
using QuillCube.Timer;

namespace QuillCube.Tests.App;

/// <summary>
/// The app's writers under locales whose calendars, digits and separators differ from the invariant culture's:
/// the Thai Buddhist calendar (year 2570), the Umm al-Qura calendar and Arabic separators, the German decimal
/// comma. Every stored or logged date and number must read the same under all of them.
/// </summary>
public sealed class InvariantCultureTests
{
    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    public void Logs_the_analytics_journal_the_stores_and_the_exports_are_written_in_the_invariant_culture(string locale)
    {
        var previous = CultureInfo.CurrentCulture;
        using var prefs = new TempHost();
        // DateTime.Year is Gregorian whatever the culture, while a date formatted under th-TH
        // shows a year 543 higher.
        var year = DateTime.Now.Year.ToString(CultureInfo.InvariantCulture);
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            var logPath = Path.Combine(prefs.Folder, "culture.log");
            using (var sink = new LogFileSink(logPath))
            {
                Log.AddSink(sink);
                Log.Info($"culture check {1.5} s, {-2} turns");
                // The sink leaves the log before the using block disposes it, and it is disposed
                // before the file is read.
                Log.RemoveSink(sink);
            }
            var line = File.ReadLines(logPath).Single(l => l.Contains("culture check"));
            Assert.StartsWith(year + "-", line);
            Assert.EndsWith("culture check 1.5 s, -2 turns", line);

            AnalyticsJournal.Append("culture", ("seconds", 2.5), ("count", -3));
            var journal = File.ReadAllLines(AnalyticsJournal.FilePath).Single();
            Assert.StartsWith($"{{\"time\":\"{year}-", journal);
            Assert.Contains("\"seconds\":\"2.5\",\"count\":\"-3\"", journal);

            Preferences.SetFloat("half", 0.5f);
            var manager = TimeRecordManager.Instance;
            manager.AddTimeRecord(12.34f, TimeRecordStatus.Normal);
            manager.AddTimeRecord(65.3f, TimeRecordStatus.Penalty);
            manager.SaveData();
            // The save has to be finished before the records file is read below.
            Assert.True(manager.WaitForSaves());
            Assert.Contains("\"float\": 0.5", File.ReadAllText(Preferences.Store.FilePath));
            Assert.Contains("{\"time\":12.34,\"status\":0", File.ReadAllText(RecordsFile.Path));

            var exported = RecordExporter.Export(manager.GetGroups()[0], DateTimeOffset.Now, prefs.Folder);
            Assert.Null(exported.Failure);
            Assert.All(exported.Files, file => Assert.Contains("-" + year, Path.GetFileName(file)));
            var texts = exported.Files.Select(File.ReadAllText).ToArray();
            Assert.Contains("1,12.34,OK,-,-", texts[2]);
            // 65.3 s plus the 2 s penalty is 67.3 s, written 1:07.30+ here and 67300 ms in
            // texts[1], while texts[0] keeps the two apart as 2000 and 65300.
            Assert.Contains("2,1:07.30+,+2,-,-", texts[2]);
            Assert.Contains("[[2000,65300]", texts[0]);
            Assert.Contains("\"67300\"", texts[1]);

            // A file set aside is named by the Gregorian date.
            File.WriteAllText(Preferences.Store.FilePath, "not json");
            _ = new PreferenceStore(prefs.Folder);
            Assert.Matches($@"prefs\.json\.damaged-{year}\d{{4}}-\d{{6}}$", Assert.Single(Directory.GetFiles(prefs.Folder, "prefs.json.damaged-*")));
        }
        finally
        {
            // Restored even when an assertion fails, so the locale does not leak into what runs
            // next on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
