/*
 * Tests that StoredSettings gets its values to disk and back, and what it does when the file
 * cannot be read or written. Values are set in memory, then the host's clock is stepped, the app
 * is paused or Flush is called, and the file or a second host shows the result. The tests share
 * one file at StoredSettings.FilePath, and some spoil it before the settings are first read.
 */
using System.Globalization;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Tests.Platform;

public class StoredSettingsTests : HostedTest
{
    [IsolatedFact]
    public void Values_reach_the_disk_by_themselves_and_survive_a_restart()
    {
        StoredSettings.SetInt("count", -7);
        StoredSettings.SetFloat("half", 0.1f);
        StoredSettings.SetFloat("whole", 2);
        StoredSettings.SetString("text", "绳 \"12\"");
        StoredSettings.SetString("gone", "x");
        StoredSettings.Remove("gone");
        // Game time stands still and Flush is not called, so the save within the three seconds
        // must not hang on scaled time.
        Clock.TimeScale = 0;
        Host.StepSeconds(3);

        object[] read = FreshContext.Run(Folders.Data, static folder =>
        {
            // German writes a decimal comma, so 0.1 comes back right only if numbers are parsed
            // without regard to the culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using var restarted = new HeadlessHost(folder);
            // Reading "text" as an int gives the default passed in, 5, as the stored value is a
            // string.
            return new object[]
            {
                StoredSettings.GetInt("count"), StoredSettings.GetFloat("half"), StoredSettings.GetFloat("whole"),
                StoredSettings.GetString("text"), StoredSettings.Contains("gone"), StoredSettings.GetInt("text", 5),
                StoredSettings.SetAsideAs ?? "nothing set aside",
            };
        });
        Assert.Equal([-7, 0.1f, 2f, "绳 \"12\"", false, 5, "nothing set aside"], read);
    }

    [IsolatedFact]
    public void What_a_component_stores_on_pause_is_flushed_with_it()
    {
        Node.Spawn("saver").Add<Saver>();
        // No frame is stepped afterwards, so the flush must come after the components' pause
        // callbacks or the value would be missing.
        Lifecycle.SetPaused(true);
        Assert.Contains("\"paused\": 1", File.ReadAllText(StoredSettings.FilePath));
    }

    [IsolatedTheory]
    [InlineData("{\"a\": 1, \"b\": ")]
    [InlineData("{\"a\": 1, \"b\": []}")]
    public void An_unreadable_file_is_set_aside_beside_the_one_set_aside_before(string contents)
    {
        string aside = StoredSettings.FilePath + ".unreadable";
        File.WriteAllText(aside, "set aside before");
        File.WriteAllText(StoredSettings.FilePath, contents);

        Assert.Equal(aside + "2", StoredSettings.SetAsideAs);
        // Even the intact "a": 1 is not salvaged: one bad part rejects the whole file.
        Assert.Equal(9, StoredSettings.GetInt("a", 9));
        // Foreseen, so one line that says what and where, and why in the reader's words; no trace.
        string error = Assert.Single(Host.TakeErrors()).ToString();
        Assert.StartsWith($"[Error] The settings are unreadable and were set aside as {aside}2: ", error);
        Assert.DoesNotContain('\n', error);
        StoredSettings.SetInt("a", 2);
        StoredSettings.Flush();
        Assert.Equal(["set aside before", contents], [File.ReadAllText(aside), File.ReadAllText(aside + "2")]);
    }

    [IsolatedFact]
    public void A_failed_flush_leaves_no_sibling_and_is_tried_again_later()
    {
        StoredSettings.SetInt("a", 1);
        // A folder at the file's path makes each flush fail. GetFiles skips folders, so only the
        // lock file may be listed.
        Directory.CreateDirectory(StoredSettings.FilePath);
        Host.StepSeconds(10);
        AssertError("could not be saved");
        Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(Folders.Data).Select(Path.GetFileName));

        Directory.Delete(StoredSettings.FilePath);
        // Nothing is set again, so the value that failed to save must still be pending.
        Host.StepUntil(() => File.Exists(StoredSettings.FilePath), seconds: 90);
    }

    private sealed class Saver : Component
    {
        protected internal override void OnApplicationPause(bool paused) => StoredSettings.SetInt("paused", 1);
    }
}
