/*
 * Gives data tests a small game world on the disk: resource tables, a content server's folder and
 * helpers to write and read saves. The constructor points the engine at fixture folders inside the
 * data folder and fills in the tables. A test may then add resources, published files or a save,
 * and must do so before StartUp if loading is to see them. Paths are worked out from the data
 * folder at each use, so they follow a test that moves it.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hueknot.Data;
using Hueknot.Desktop;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;

namespace Hueknot.Tests.Data;

/// <summary>
/// Small tables: levels 1-5 paint "a", 6-10 "b" and 11-20 "c"; challenge 1 has stars at 20 and 40 s. The texts are the shipped ones.
/// </summary>
public abstract class DataTest : HostedTest
{
    protected DataTest()
    {
        YTools.Init();
        BuiltIn.Files = new AssetFolder(Fixtures + "/resources");
        ContentServers.Install(Fixtures + "/cdn");
        PutResource("levelconfig", JsonSerializer.Serialize(Enumerable.Range(1, 20).Select(id =>
            new { level_order = $"{id}", limit_value = "9", pic_source = "1", pic_id = id <= 5 ? "a" : id <= 10 ? "b" : "c" })));
        PutResource("levelconfig_c", """[{"level_order":"1","unlock_level":"8","limit_time":"60","star_rank":"20,40"}]""");
        // Copied from the real resources, since the fixture folder now stands in their place and
        // loading would not find the texts otherwise.
        Put($"{Fixtures}/resources/Data/Language.json", File.ReadAllBytes(Folders.Resources + "/Data/Language.json"));
    }

    protected static string SavePath => Folders.Data + "/PlayerSave/save.player";

    protected static string StatisticsPath => Folders.Data + "/PlayerSave/pst.sd";

    protected IEnumerable<string> Warnings =>
        Host.Logged.Where(entry => entry.Type == LogType.Warning).Select(entry => entry.Message);

    private static string Fixtures => Folders.Data + "/fixtures";

    /// <summary>
    /// Makes missing parent folders and replaces an existing file, so tests can name any path
    /// without preparing it.
    /// </summary>
    protected static string Put(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    protected static string Put(string path, string text) => Put(path, Encoding.UTF8.GetBytes(text));

    protected static void PutResource(string name, string json) => Put($"{Fixtures}/resources/{name}.json", json);

    /// <summary>Answers the file's place on the disk.</summary>
    protected static string Publish(string urlPath, byte[] bytes) => Put($"{Fixtures}/cdn{urlPath}", bytes);

    /// <summary>
    /// A save on the disk is base64 of UTF-8 JSON; Decoded undoes the same two steps.
    /// </summary>
    protected static void PutSave(string json) => Put(SavePath, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));

    protected static string Decoded(string path) => Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(path)));

    /// <summary>
    /// Reads the file and not the game's memory, so it shows what was really written. The key must
    /// be at the top level and hold a whole number.
    /// </summary>
    protected static int Saved(string key) => (int)JsonNode.Parse(Decoded(SavePath))![key]!;

    protected static byte[] Png(int size)
    {
        var texture = new PixelTexture(size, size);
        texture.Colors.Fill(Color.White);
        texture.Upload();
        return texture.ToPng();
    }

    /// <summary>
    /// The saver is initialised before loading begins, so it is there when loading reports its end.
    /// Frames are stepped until then, as loading is spread over several.
    /// </summary>
    protected DataManager StartUp()
    {
        DataManager data = DataManager.Instance;
        DataSaver.Instance.Init();
        data.LoadData();
        Host.StepUntil(() => data.isDone);
        return data;
    }

    /// <summary>Lets queued writes reach the disk and the caches drop what nobody holds.</summary>
    protected void Idle() => Host.StepSeconds(5);
}
