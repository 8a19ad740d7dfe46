/*
 * Takes effects from the pool by their path, places and tints them, and starts them. Drops in
 * flight are also kept in a list until they land, so that they can be stopped together. If the
 * pool gives no effect of the expected type, nothing plays and onFinish is not called.
 */
using Hueknot.Framework.Core;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Pooling;

namespace Hueknot.Rope.Effects;

/// <summary>Plays the rope scene's pooled effects.</summary>
public sealed class EffController : Singleton<EffController>
{
    public const string kBoomPath = "Effect01/Prefab/ef_vazezu_boom";
    public const string kDropPath = "Effect01/Prefab/ef_vazezu_drip";
    public const string kSplashPath = "Effect01/Prefab/ef_vazezu_wave";
    public const string kExplosionPath = "Effect01/Prefab/ef_vazezu_bigboom";

    private readonly List<RopeFreeDropEff> m_CurrentRopeFreeDropEffList = [];

    public void PlayRopeFreeBoomEff(Vector3 pos, Color color) => Play(kBoomPath, pos, color);

    public void PlayRopeFreeDropSplashEff(Vector3 pos, Node parent, Color color) => Play(kSplashPath, pos, color, parent);

    public void PlayRopeBombExplosionEff(Vector3 pos) => Play(kExplosionPath, pos);

    public void PlayRopeFreeDropEff(Action? onFinish, Vector3 startPos, Vector3 endPos, Color color)
    {
        if (PoolManager.Instance.TakeOut(kDropPath) is not RopeFreeDropEff drop)
            return;
        m_CurrentRopeFreeDropEffList.Add(drop);
        drop.PlayAndMove(OnLand, startPos, endPos, color);

        void OnLand()
        {
            // Off the list before onFinish runs, so a callback that clears the drops does not stop
            // this one a second time.
            m_CurrentRopeFreeDropEffList.Remove(drop);
            onFinish?.Invoke();
        }
    }

    /// <summary>The drops in flight vanish and never land.</summary>
    public void ClearCurrentRopeFreeDropEff()
    {
        // ForceStopNow does not call OnLand, so the list stays unchanged while it is walked and
        // has to be emptied afterwards.
        m_CurrentRopeFreeDropEffList.ForEach(drop => drop.ForceStopNow());
        m_CurrentRopeFreeDropEffList.Clear();
    }

    private static void Play(string path, Vector3 pos, Color? color = null, Node? parent = null)
    {
        if (PoolManager.Instance.TakeOut(path) is not PoolEffect effect)
            return;
        // The parent comes first and the position after it, so the effect ends up at pos wherever
        // the parent stands.
        if (parent is not null)
            effect.Node.SetParent(parent);
        effect.Node.Position = pos;
        if (color is { } tint)
            effect.SetColor(tint);
        effect.Play();
    }
}
