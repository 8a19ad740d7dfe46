using System.Collections;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Ropes;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Scenes;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope.Objects;

/// <summary>One rope of a level, simulated between its pin and its handle.</summary>
public sealed partial class RopeObject : Component
{
    private readonly RopeProperty m_RopeProperty = new();

    public RopePin ropePin = null!;
    public RopeHandle ropeHandle = null!;
    public RopeSortID? ropeSortID_Obj;
    public RopeColorStyle colorStyle;

    /// <summary>It is being freed, and takes no more part in input or in the crossing test.</summary>
    public bool isWillFree;

    /// <summary>Its index in the level file.</summary>
    public int ropeID;

    /// <summary>The id of its pin slot, by which the level table names it.</summary>
    public int sortID;

    public bool isBombRope;

    private RopeBody? m_Rope;
    private RopeRenderer? m_RopeRenderer;
    private Vector3 m_InitPinPos;
    private Vector3 m_InitHandlePos;

    public int collidePhase { get; private set; }

    public static Vector3 SceneLocalToWorld(Vector3 localPos) => Facade.ropeController.SceneLocalToWorld(localPos);

    public static Vector3 WorldToSceneLocal(Vector3 worldPos) => Facade.ropeController.WorldToSceneLocal(worldPos);

    /// <summary>Builds the rope of a level file, in the shape it was saved in.</summary>
    public IEnumerator CreateWithData(int id, RopeSection section, Material srcMaterial, RopeData ropeData, bool colorFromData)
    {
        var pinSlot = Facade.sceneController.GetPinSlot(SceneLocalToWorld(ropeData.pinPos.ToVec3()))!;
        var handleSlot = Facade.sceneController.GetHandleSlot(SceneLocalToWorld(ropeData.handlePos.ToVec3()));
        colorStyle = colorFromData ? RopeColorStyles.Parse(ropeData.colorStyle) : pinSlot.colorStyle;
        m_RopeProperty.thickness = ropeData.thickness;
        m_RopeProperty.stretchingScale = ropeData.stretchingScale;
        m_RopeProperty.uvScale = ropeData.uvScale.ToVec2();
        m_RopeProperty.normalizeV = ropeData.normalizeV != 0;
        ropeHandle.pickUpOffset = ropeData.handlePickUpOffset.ToVec3();

        Node.Position = SceneLocalToWorld(ropeData.initPinPos.ToVec3());
        ropePin.Node.LocalPosition = Vector3.Zero;
        ropeHandle.Node.Position = SceneLocalToWorld(ropeData.initHandlePos.ToVec3());
        yield return Attach(id, section, srcMaterial, ropeData.phase);

        TakeSlots(pinSlot, handleSlot);
        RopeUtil.FillRopeData(m_Rope!, ropeData.bpData!);
    }

    /// <summary>Builds a new, straight rope in the pin slot's colour.</summary>
    public IEnumerator CreateWithSlot(
        int id, RopeSection section, Material srcMaterial, PinSlot pinSlot, HandleSlot handleSlot,
        int collidePhase, float thickness)
    {
        colorStyle = pinSlot.colorStyle;
        if (thickness > 0)
            m_RopeProperty.thickness = thickness;

        Node.Position = pinSlot.Node.Position;
        TakeSlots(pinSlot, handleSlot);
        yield return Attach(id, section, srcMaterial, collidePhase);
    }

    /// <summary>The rope as it lies now, as a record of a level file.</summary>
    public RopeData CreateRopeData() => new()
    {
        initPinPos = SVector3.FromVec3(WorldToSceneLocal(m_InitPinPos)),
        initHandlePos = SVector3.FromVec3(WorldToSceneLocal(m_InitHandlePos)),
        pinPos = SVector3.FromVec3(WorldToSceneLocal(ropePin.Node.Position)),
        handlePos = SVector3.FromVec3(WorldToSceneLocal(ropeHandle.Node.Position)),
        handlePickUpOffset = SVector3.FromVec3(ropeHandle.pickUpOffset),
        colorStyle = colorStyle.ToString(),
        thickness = m_RopeProperty.thickness,
        resolution = m_RopeProperty.resolution,
        stretchingScale = m_RopeProperty.stretchingScale,
        uvScale = SVector2.FromVec2(m_RopeProperty.uvScale),
        normalizeV = m_RopeProperty.normalizeV ? 1 : 0,
        uvAnchor = m_RopeProperty.uvAnchor,
        renderThicknessScale = m_RopeProperty.renderThicknessScale,
        smoothing = m_RopeProperty.smoothing,
        phase = collidePhase,
        bpData = RopeUtil.CreateRopeDataFromRope(m_Rope!),
    };

    /// <summary>Opens its two slots and destroys it.</summary>
    public void DestroyRope()
    {
        ropePin.OnRopeDestroy();
        ropeHandle.OnRopeDestroy();
        SceneTemplates.Dismiss(this);
    }

    /// <summary>For a rope that has come free: while it fades, it must not hold the others in a crossing.</summary>
    public void SetAside() => m_Rope?.SetAside();

    public int GetSortID() => ropePin.currentSlot!.id;

    public void ShowSortID()
    {
        ropeSortID_Obj?.SetSortID(sortID);
        ropeSortID_Obj?.Show();
    }

    protected override void OnCreate() => ropePin.ropeObj = ropeHandle.ropeObj = this;

    protected override void OnDestroy() => m_RopeMaterial?.DestroyNow();

    private void TakeSlots(PinSlot pinSlot, HandleSlot? handleSlot)
    {
        ropePin.SetSlot(pinSlot, applyPos: true);
        ropeHandle.SetSlot(handleSlot, applyPos: true);
        sortID = pinSlot.id;
    }

    /// <summary>Generates the rope straight between where the pin and the handle now stand, which fixes its length.</summary>
    private IEnumerator Attach(int id, RopeSection section, Material srcMaterial, int phase)
    {
        (ropeID, collidePhase) = (id, phase);
        (m_InitPinPos, m_InitHandlePos) = (ropePin.Node.Position, ropeHandle.Node.Position);
        CreateRopeComponent(section, srcMaterial);
        RefreshColor();
        ropeHandle.SetColorStyle(colorStyle);
        yield return null;

        var blueprint = new RopeBlueprint
        {
            Thickness = m_RopeProperty.thickness, Resolution = m_RopeProperty.resolution, Phase = phase,
        };
        m_Rope!.Blueprint = blueprint.Generate(Vector3.Zero, Node.ToLocal(m_InitHandlePos));
        (m_Rope.StartAnchor, m_Rope.EndAnchor) = (ropePin.Node, ropeHandle.Node);
    }

    private void CreateRopeComponent(RopeSection section, Material srcMaterial)
    {
        m_RopeMaterial = srcMaterial.Clone();
        m_RopeMaterial.Name = "RopeMat";
        m_Rope = Node.Add(new RopeBody { StretchScale = m_RopeProperty.stretchingScale });
        m_RopeRenderer = Node.Add(new RopeRenderer
        {
            Section = section,
            Material = m_RopeMaterial,
            ThicknessScale = m_RopeProperty.renderThicknessScale,
            UvScale = m_RopeProperty.uvScale,
            NormalizeV = m_RopeProperty.normalizeV,
            UvAnchor = m_RopeProperty.uvAnchor,
            Smoothing = m_RopeProperty.smoothing,
        });
    }

    /// <summary>How the rope is built and drawn.</summary>
    public sealed class RopeProperty
    {
        public float thickness = 0.3f;
        public float resolution = 1;
        public float stretchingScale = 0.8f;
        public Vector2 uvScale = new(1, 5);
        public bool normalizeV = true;
        public float uvAnchor = 1;
        public float renderThicknessScale = 1;
        public int smoothing = 2;
    }
}
