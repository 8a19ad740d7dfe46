/*
 * Gives an area of the scene a mask that can be shown and hidden together with its animations.
 * OnStart builds the mask from the collider's polygon on a child node and then hides it, and
 * SetAlive switches mask and players from then on.
 */
using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Utilities;

namespace Hueknot.Paint.Animated;

/// <summary>An area of an animated scene, in the shape of its node's polygon collider, and what plays there.</summary>
public sealed class APAreaMark : Component
{
    public const string kMaskShader = "ZuvurErid/AnimPicAreaMask";

    private Node? m_AreaMaskRenderObj;
    private Mesh? m_AreaMaskMesh;

    public List<APAnimPlayer> animPlayers = [];

    /// <summary>
    /// Made on first use and shared by all areas, so OnDestroy frees only the mesh.
    /// </summary>
    private static Material AreaMaskMaterial => field ??= new Material(Shader.Find(kMaskShader)) { Name = "area_mask_material" };

    /// <summary>Reveals the area and plays its animations, or hides it and stops them.</summary>
    public void SetAlive(bool isAlive)
    {
        // Before OnStart there is no mask yet, and only the players are switched.
        m_AreaMaskRenderObj?.SetActive(isAlive);
        foreach (APAnimPlayer player in animPlayers)
        {
            if (isAlive)
                player.Play();
            else
                player.Stop();
        }
    }

    protected override void OnStart()
    {
        // With fewer than three points there is no surface to fill, so the mask node gets no mesh.
        if (Node.Get<PolygonCollider>() is { Points: { Length: >= 3 } points })
        {
            List<int> triangles = TriangulateTools.Triangulate2D([.. points.Select(point => point.WithZ(0))]);
            m_AreaMaskMesh = new Mesh(points, triangles) { Name = "area_mask_mesh" };
        }

        m_AreaMaskRenderObj = Node.AddChild(new Node("area_mask_obj") { Layer = Layers.Named(APDefine.kAPLayerName) });
        m_AreaMaskRenderObj.Add(
            new MeshRenderer { Mesh = m_AreaMaskMesh, Material = AreaMaskMaterial, SortingLayer = APDefine.kAPSortingLayerName });
        SetAlive(false);
    }

    protected override void OnDestroy() => m_AreaMaskMesh?.DestroyNow();
}
