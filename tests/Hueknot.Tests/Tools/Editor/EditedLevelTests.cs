/*
 * Checks that a level laid out in the editor can be won in the game. Design twists three ropes in
 * an editor host of its own and returns the level as bytes. Ship puts these into a copy of the
 * resources and points BuiltIn.Files there, which has to happen before the Driver starts the game.
 * The tests then play the designer's moves backwards.
 */
using Hueknot.Engine.Assets;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Levels;
using Hueknot.Tools.Editor;

namespace Hueknot.Tests.Tools.Editor;

/// <summary>A level is made in one run of the editor, and takes the place of a shipped one in a run of the game.</summary>
public class EditedLevelTests : GameTest
{
    [IsolatedFact]
    public void ANormalLevel_IsWonByUndoingItsTwists()
    {
        Ship(RopeLevelType.Normal, $"{RopeDataDefine.kLevelFolder}/level_005");
        Driver.StartAt(level: 5);
        AssertComesApartOnlyAtTheLastMove();
        Driver.AwaitHome();
    }

    [IsolatedFact]
    public void AChallenge_IsWonByUndoingItsTwists()
    {
        Ship(RopeLevelType.Challenge, $"{RopeDataDefine.kChallengeLevelFolder}/challenge_01");
        Driver.StartAt(level: 12).EnterChallenge(1);
        // Design right-clicked pin 1 with A held, which places the tank in a challenge and does
        // nothing in a normal level.
        Assert.Equal(1, SceneController_Challenge.Instance.GetCurrentDeviceObject()?.pinSlotID);
        AssertComesApartOnlyAtTheLastMove();
        Driver.AcceptChallengeWin();
    }

    private static byte[] Design(int levelType)
    {
        using var host = new HeadlessHost();
        new Designer(host).NewLevel(pins: 3, sockets: 6, (RopeLevelType)levelType)
            .AddRope(0, 0).AddRope(1, 1).AddRope(2, 2).ClickPin(Key.A, 1, PointerButton.Secondary)
            .Move(0, 3).Move(1, 4).Move(2, 5);
        return RopeLevelDataParser.ToBytes(LEController.Instance.CreateLevelData())!;
    }

    private static void Ship(RopeLevelType type, string path)
    {
        string resources = Path.Combine(Folders.Data, "resources");
        foreach (string file in Directory.EnumerateFiles(Folders.Resources, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(resources, Path.GetRelativePath(Folders.Resources, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
        // Overwrites the copied level, so the shipped files stay as they are. An int goes in and
        // bytes come out, so no editor object reaches the game.
        File.WriteAllBytes($"{resources}/{path}.{RopeDataDefine.kDataFileExtensions}", FreshContext.Run((int)type, Design));
        BuiltIn.Files = new AssetFolder(resources);
    }

    private void AssertComesApartOnlyAtTheLastMove()
    {
        Driver.Settle();
        Assert.Equal("...012", Designer.Sockets);
        // Digits go in pairs, from and to: 5 to 2, then 4 to 1. Rope 0 still crosses both others,
        // so none has left.
        Driver.Play("5241");
        Assert.Equal(".120..", Designer.Sockets);
        Driver.Play("30");
    }
}
