/*
 * Turns the time left in a challenge into a water height, a state of the figure and a looping
 * sound, frame by frame. Until the tank's rope is free, OnUpdate raises the water and picks the
 * state from the share of time left. After that, the drain tween of RopeFreeAnimCtrl_Challenge
 * lowers the water through SetWaterHeight, and OnUpdate only watches the level. The height has no
 * field of its own: it lives in the water material's shader property, which SetWaterHeight writes
 * and GetWaterHeight reads back.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Framework.Sound;
using Hueknot.Game;
using Hueknot.Rope.Scenes;

namespace Hueknot.Rope.Challenge;

/// <summary>The tank with the trapped figure, whose water rises as the time runs out.</summary>
public sealed class DeviceObject : Component
{
    public const float kStartWaterHeight = 0.2f;

    // The levels of the water's material for an empty and a full tank.
    private const float kEmptyLevel = -0.1f;
    private const float kFullLevel = 0.9f;

    private static readonly ShaderProperty s_Level = "_H";

    /// <summary>
    /// The id of the pin slot under the tank. RopeController_Challenge compares it with each freed
    /// rope's sort id to find the rope that saves the figure.
    /// </summary>
    public int pinSlotID;
    public DeviceManAnimCtrl targetAnim = null!;
    public SpriteRenderer waterRenderer = null!;

    /// <summary>The thin part of the water in front of the figure, drawn with the same material.</summary>
    public SpriteRenderer veilRenderer = null!;

    public float m_StartWaterHeight = kStartWaterHeight;

    private ISoundPlayer m_SoundPlayer_WaterUp = null!;

    public enum TargetStateType { Idle, Help, WillDead, Dead, Win }

    public TargetStateType TargetState
    {
        get;
        private set
        {
            // UpdateRising assigns the state each frame, so an unchanged value must stop here, or
            // the clip and the cry would start over each time.
            if (field == value)
                return;
            field = value;
            targetAnim.Play(AnimationName(value));
            if (value == TargetStateType.Help)
                GameSoundHelp.PlaySound2D("man_help");
        }
    }

    public static string AnimationName(TargetStateType state) => state switch
    {
        TargetStateType.Idle => "vazezu_manbreathe",
        TargetStateType.Help => "vazezu_mancry",
        TargetStateType.WillDead => "vazezu_mandrowning",
        TargetStateType.Dead => "vazezu_manfailed",
        TargetStateType.Win => "vazezu_mansaved",
        _ => "",
    };

    /// <summary>The share of the glass that the water's material fills at that height.</summary>
    public static float WaterLevel(float normalised) => Scalar.Lerp(kEmptyLevel, kFullLevel, normalised);

    /// <param name="normalised">0 is an empty tank and 1 a full one.</param>
    public void SetWaterHeight(float normalised) => waterRenderer.Material!.Set(s_Level, WaterLevel(normalised));

    /// <summary>
    /// Undoes WaterLevel: a material level of 0.4 gives (0.4 + 0.1) / (0.9 + 0.1) = 0.5.
    /// </summary>
    public float GetWaterHeight() => Scalar.InverseLerp(kEmptyLevel, kFullLevel, waterRenderer.Material!.GetFloat(s_Level));

    public void SetColorStyle(RopeColorStyle colorStyle)
    {
        var color = colorStyle switch
        {
            RopeColorStyle.red => new Color(1, 0, 0),
            RopeColorStyle.blue => new Color(0, 0, 1),
            RopeColorStyle.yellow => new Color(1, 0.92f, 0.016f),
            RopeColorStyle.purple => new Color(1, 0, 1),
            RopeColorStyle.green => new Color(0, 1, 0),
            _ => Color.White,
        };
        waterRenderer.Color = color.WithAlpha(waterRenderer.Color.A);
        veilRenderer.Color = color.WithAlpha(veilRenderer.Color.A);
    }

    public void DestroyObj() => SceneTemplates.Dismiss(this);

    protected override void OnCreate()
    {
        // Idle is the enum's zero value, so the property already holds it and its setter would
        // return early. The first clip is therefore started directly.
        targetAnim.Play(AnimationName(TargetStateType.Idle));
        SetWaterHeight(m_StartWaterHeight);
        m_SoundPlayer_WaterUp = SoundManager.Instance.CreateSoundPlayer("deviceObj_waterUp")!;
        m_SoundPlayer_WaterUp.Loop = true;
    }

    protected override void OnEnable() => GameResponse.Rope.onRopeGamePauseOrResume += OnRopeGamePauseOrResume;

    protected override void OnDisable() => GameResponse.Rope.onRopeGamePauseOrResume -= OnRopeGamePauseOrResume;

    protected override void OnDestroy()
    {
        m_SoundPlayer_WaterUp.Release();
        waterRenderer.Material?.DestroyNow();
    }

    protected override void OnUpdate()
    {
        if (RopeGameStatus_Challenge.state == RopeGameStatus_Challenge.State.Pause
            || RopeController_Challenge.InstanceNotAutoCreate?.runtimeData is not { } runtimeData)
            return;

        // A limit of zero or less gives a share of 0 instead of a division by zero, which means a
        // full tank and the Dead state.
        if (runtimeData.IsDeviceFree)
            UpdateDraining();
        else
            UpdateRising(runtimeData.limitTime > 0 ? runtimeData.RemainTime / runtimeData.limitTime : 0);
    }

    private void UpdateDraining()
    {
        if (m_SoundPlayer_WaterUp.IsPlaying)
            m_SoundPlayer_WaterUp.Stop();
        // The figure keeps its last state until the water is below half. If it was lower than that
        // when the rope came free, the win shows at once.
        if (GetWaterHeight() < 0.5f)
            TargetState = TargetStateType.Win;
    }

    private void UpdateRising(float shareOfTimeLeft)
    {
        TargetState = shareOfTimeLeft switch
        {
            > 0.8f => TargetStateType.Idle,
            > 0.37f => TargetStateType.Help,
            > 0 => TargetStateType.WillDead,
            _ => TargetStateType.Dead,
        };
        // With half the time left and a start height of 0.2, the water stands at 0.2 + 0.8 * 0.5 =
        // 0.6; with no time left it reaches 1.
        SetWaterHeight(Scalar.Lerp(m_StartWaterHeight, 1, 1 - shareOfTimeLeft));
        if (shareOfTimeLeft < 0.99f && !m_SoundPlayer_WaterUp.IsPlaying)
            GameSoundHelp.PLaySound(m_SoundPlayer_WaterUp, "water_up");
    }

    private void OnRopeGamePauseOrResume(RopeGamePauseOrResumeArgs args)
    {
        if (args.levelType != RopeLevelType.Challenge)
            return;
        // OnUpdate returns early in the Pause state, so it does not restart the loop that is
        // silenced here.
        if (args.isPause && m_SoundPlayer_WaterUp.IsPlaying)
            m_SoundPlayer_WaterUp.Pause();
        else if (!args.isPause && !m_SoundPlayer_WaterUp.IsPlaying)
            m_SoundPlayer_WaterUp.UnPause();
    }
}
