/*
 * Runs the bakers in turn on one shared ContentFolder, then prints its count of changed files.
 * Writes that would repeat a file's bytes are not counted, so an unchanged bake reports zero.
 */
using System.CommandLine;
using Hueknot.Studio.Baking.Levels;
using Hueknot.Studio.Baking.Pictures;
using Hueknot.Studio.Sounds;

namespace Hueknot.Studio.Baking;

/// <summary><c>bake</c>: makes the generated files in <c>content/</c>.</summary>
internal static class BakeCommand
{
    private static readonly Dictionary<string, Action<ContentFolder>> s_Bakers = new()
    {
        ["levels"] = LevelBaker.Bake,
        ["pictures"] = PictureBaker.Bake,
        ["sounds"] = SoundBaker.Bake,
    };

    public static Command Create()
    {
        // The table's keys are the accepted values, so a new baker needs only an entry there.
        var only = new Option<string>("--only") { Description = "Bakes one kind of content." }.OneOf(() => s_Bakers.Keys);

        var command = new Command("bake", "Makes every generated file in content/.") { only };
        command.SetAction(parsed =>
        {
            var content = ContentFolder.OfCheckout();
            // Without the option each key is compared with itself and passes; "sounds" lets
            // through that baker alone.
            foreach (var (kind, bake) in s_Bakers.Where(baker => (parsed.GetValue(only) ?? baker.Key) == baker.Key))
            {
                Console.WriteLine($"Baking {kind}");
                bake(content);
            }
            Console.WriteLine($"{English.Count(content.ChangedFiles, "file")} changed");
        });
        return command;
    }
}
