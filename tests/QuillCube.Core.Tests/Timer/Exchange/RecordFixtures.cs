using System.Text;
using System.Text.Json;

namespace QuillCube.Core.Tests.Timer.Exchange;

/// <summary>
/// Small files of the other timers, written by the tests: each has a +2, a DNF, a session without a name and a
/// malformed solve; the Android backup also has a solve of another puzzle.
/// </summary>
static class RecordFixtures
{
    /// <summary>
    /// Session 1 "3x3 练习": 12.34, +2 on 10.00, a malformed 4th solve, DNF, and 9.87 dated before all others;
    /// session 2 without a name: 20.00, 21.00; session 3 empty. The names are a JSON text, as the web timer writes them.
    /// </summary>
    public static string WebExport()
    {
        var sessionData = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["1"] = new { name = "3x3 练习" },
            ["2"] = new { name = "" },
            ["3"] = new { name = 3 },
            ["4"] = new { name = "二阶", opt = new { scrType = "222so" } },
            ["5"] = new { name = "金字塔", opt = new { scrType = "pyrso" } },
            ["6"] = new { name = "谜", opt = new { scrType = "nosuch" } },
        });
        return $$$"""
            {"session1":[[[0,12340],"R U R'","",1700000010],[[2000,10000],"","ok",1700000020],["broken"],
              [[-1,9000],"","",1700000030],[[0,9870],"","",1700000000]],
             "session2":[[[0,20000],"","",1700000100],[[0,21000],"","",1700000200]],
             "session3":[],
             "session4":[[[0,3210],"R U2 F'","",1700000300]],
             "session5":[[[2000,4000],"U L' b","好",1700000400],[[0,5000],"","",1700000500]],
             "session6":[[[0,6000],"","",1700000600]],
             "properties":{"sessionData":{{{JsonSerializer.Serialize(sessionData)}}},"other":1}}
            """;
    }

    /// <summary>
    /// "normal": 27.41, a +2 of 25.00 (23.00 measured: the backup keeps the 2 s in the time), DNF; a 2×2×2 "normal"
    /// solve on line 5; a malformed time on line 6; "OH": 40.00 with a comment holding ";" and quotes; an unnamed
    /// category: 50.00; a Pyraminx and an unknown puzzle's solve.
    /// </summary>
    public static string AndroidBackup() => string.Join("\n",
        "Puzzle,Category,Time(millis),Date(millis),Scramble,Penalty,Comment",
        "\"333\";\"normal\";\"27410\";\"1531747540455\";\"U2 F2\";\"0\";\"\"",
        "\"333\";\"normal\";\"25000\";\"1531747550455\";\"\";\"1\";\"nice\"",
        "\"333\";\"normal\";\"30000\";\"1531747560455\";\"\";\"2\";\"\"",
        "\"222\";\"normal\";\"5000\";\"1531747570455\";\"\";\"0\";\"\"",
        "\"333\";\"normal\";\"abc\";\"1531747580455\";\"\";\"0\";\"\"",
        "\"333\";\"OH\";\"40000\";\"1531747590455\";\"\";\"0\";\"one; two \"\"quoted\"\"\"",
        "\"333\";\"\";\"50000\";\"1531747600455\";\"\";\"0\";\"\"",
        "\"pyra\";\"normal\";\"3000\";\"1531747610455\";\"U l\";\"0\";\"\"",
        "\"gear\";\"g\";\"7000\";\"1531747620455\";\"\";\"0\";\"\"",
        "");

    /// <summary>Writes <paramref name="text"/> into a new temporary file and answers its path.</summary>
    public static string File(string text, string extension = ".txt")
    {
        var path = Path.Combine(Path.GetTempPath(), "quillcube-records-" + Guid.NewGuid().ToString("N") + extension);
        System.IO.File.WriteAllText(path, text, new UTF8Encoding(false));
        return path;
    }
}
