/*
 * Builds a normal level's rows and colours its pin slots. LoadScene leaves the row building to the
 * base class and passes it a callback, which runs on the pin row in place afterwards, so a row
 * kept from the previous level is recoloured too.
 */
using Hueknot.Framework.Events;
using Hueknot.Game.Config;
using Hueknot.Rope.Effects;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope.Scenes;

/// <summary>The scene of the normal levels.</summary>
public sealed class SceneController : SlotSceneController<SceneController>
{
    public BarrelObject barrelObj = null!;

    /// <summary>Its box collider is the play area.</summary>
    public Node guideMaskAreaObj = null!;

    public SceneSampleRenderCtrl sceneSampleRenderCtrl = null!;

    protected override RopeLevelType LevelType => RopeLevelType.Normal;

    public static void ApplyPinSlotColorStyle(
        SceneObject_PinSlot row, RopeSceneData sceneData, LevelRopeColorType ropeColorType, string? ropeColorTypeConfig)
    {
        switch (ropeColorType)
        {
            // The text must match a colour's name exactly, case included; null, a number or an
            // unknown name falls through to the colours in the scene data.
            case LevelRopeColorType.PureColor when Enum.GetNames<RopeColorStyle>().Contains(ropeColorTypeConfig):
                row.SetSlotsColorStyle(RopeColorStyles.Parse(ropeColorTypeConfig));
                break;
            case LevelRopeColorType.PureColor or LevelRopeColorType.FromRopeData:
                row.SetSlotsColorStyle(sceneData.colorStyleData);
                break;
            case LevelRopeColorType.RandomColor:
                row.RandomSlotsColorStyle();
                break;
        }
    }

    public void LoadScene(RopeSceneData? sceneData, LevelRopeColorType ropeColorType, string? ropeColorTypeConfig)
    {
        // Without scene data the rows already standing stay, colours included.
        if (sceneData is not null)
            LoadRows(sceneData, row => ApplyPinSlotColorStyle(row, sceneData, ropeColorType, ropeColorTypeConfig));
    }
}
