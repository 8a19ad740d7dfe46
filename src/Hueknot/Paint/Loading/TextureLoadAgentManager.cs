using Hueknot.Engine.UI;
using Hueknot.Framework.Core;

namespace Hueknot.Paint.Loading;

/// <summary>Knows every live <see cref="TextureLoadAgent"/>.</summary>
public sealed class TextureLoadAgentManager : Singleton<TextureLoadAgentManager>
{
    private readonly HashSet<TextureLoadAgent> m_AgentSet = [];

    public void Add(TextureLoadAgent agent) => m_AgentSet.Add(agent);

    public void Remove(TextureLoadAgent agent) => m_AgentSet.Remove(agent);

    /// <summary>Empties the images of all agents, or of those that pass the filter.</summary>
    public void RemoveAllTextures(Func<TextureLoadAgent, bool>? filter = null)
    {
        foreach (TextureLoadAgent agent in m_AgentSet.Where(agent => filter?.Invoke(agent) ?? true).ToArray())
            agent.Node.Get<TextureImage>().SetTexture(null);
    }
}
