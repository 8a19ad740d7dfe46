namespace Hueknot.Services.Ads;

/// <summary>Keeps adverts apart, in game time. A changed length also holds for a cooldown that is running.</summary>
public sealed class AdCooldownControl : Component
{
    // Seconds since each cooldown started; null while it does not run.
    private float? m_InterstitialADCooldownTimer;
    private float? m_OpenADCooldownTimer;
    private float m_AdditionalSecondsLeft;

    public float cooldownTime_InterstitialAD { get; set; } = -1;

    public float cooldownTime_OpenAD { get; set; } = -1;

    /// <summary>True when the advert has cooled down, that is, when neither of its cooldowns runs.</summary>
    public bool IsCooldown_InterstitialAD() => m_InterstitialADCooldownTimer is null && m_AdditionalSecondsLeft <= 0;

    /// <summary>True when the advert has cooled down.</summary>
    public bool IsCooldown_OpenAD() => m_OpenADCooldownTimer is null;

    public void StartCooldown_InterstitialAD()
    {
        if (cooldownTime_InterstitialAD > 0)
            m_InterstitialADCooldownTimer = 0;
    }

    /// <summary>Never shortens the additional cooldown that runs.</summary>
    public void StartCooldown_InterstitialAD_Additional(float cooldownTime) =>
        m_AdditionalSecondsLeft = Math.Max(m_AdditionalSecondsLeft, cooldownTime);

    public void StartCooldown_OpenAD()
    {
        if (cooldownTime_OpenAD > 0)
            m_OpenADCooldownTimer = 0;
    }

    protected override void OnCreate() => (cooldownTime_InterstitialAD, cooldownTime_OpenAD) = (90, 30);

    protected override void OnUpdate()
    {
        Advance(ref m_InterstitialADCooldownTimer, cooldownTime_InterstitialAD);
        Advance(ref m_OpenADCooldownTimer, cooldownTime_OpenAD);
        if (m_AdditionalSecondsLeft > 0)
            m_AdditionalSecondsLeft -= Clock.Delta;
    }

    private static void Advance(ref float? timer, float length)
    {
        timer += Clock.Delta;
        if (timer >= length)
            timer = null;
    }
}
