/*
 * Gives the list tests a canvas, a card to fill lists with, and helpers to swipe, wait and look. A
 * test calls Show to build and fill its list, moves it with Swipe and Settle, and then reads
 * Shown, Views or ViewsMade.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Lists;

namespace Hueknot.Tests.Framework.Lists;

/// <summary>Puts lists on a canvas of 1080 by 1920 units, which the screen shows at 0.6 pixels a unit.</summary>
public abstract class ListTest : HostedTest
{
    /// <summary>
    /// The canvas centre in screen pixels: 540 × 0.6 = 324 and 960 × 0.6 = 576.
    /// </summary>
    protected static readonly Vector2 s_Middle = new(324, 576);

    protected ListTest()
    {
        var canvas = new Canvas { Camera = Node.Spawn("camera").Add<Camera>() };
        Root = new Node("canvas").With(new CanvasFit { ReferenceSize = new Vector2(1080, 1920) }).With(canvas).EnterWorld();
    }

    protected Node Root { get; }

    /// <summary>
    /// The order matters: the list is built and initialised before it gets data, and the refresh
    /// and step then bring the items up. Each item carries its index as its data.
    /// </summary>
    protected T Show<T>(T list, int count, float width, float height, Node? parent = null) where T : ScrollView
    {
        list.Build("list", () => Card.Build("Card"), () => Card.Build("Other")).SetParent(parent ?? Root);
        list.Init();
        for (int i = 0; i < count; i++)
            list.AddData(new ScrollViewItemData("Card", i, width, height));
        list.Refresh();
        Host.Step();
        return list;
    }

    /// <summary>Drags from the middle of the screen by so many pixels.</summary>
    protected void Swipe(float x, float y, float seconds) => Host.Drag(s_Middle, s_Middle + new Vector2(x, y), seconds);

    /// <summary>
    /// The first step gives the list time to start scrolling; without it the wait could end at
    /// once.
    /// </summary>
    protected void Settle(ScrollView list) => Host.Step().StepUntil(() => !list.isAutoScrolling).Step();

    protected static List<IScrollViewItemHandler> Views(ScrollView list)
    {
        var views = new List<IScrollViewItemHandler>();
        list.ForeachItem(views.Add);
        return views;
    }

    protected static int[] Shown(ScrollView list) => [.. Views(list).Select(view => view.dataIndex)];

    /// <summary>
    /// Inactive cards count as well, so this gives the views created and still alive, not those on
    /// show.
    /// </summary>
    protected static int ViewsMade(ScrollView list) => list.Node.GetAllInChildren<Card>(includeInactive: true).Count;

    protected sealed class Card : PageViewItem
    {
        /// <summary>
        /// The counts belong to the view and not to the data, so they carry on when the card is
        /// reused for another item.
        /// </summary>
        public int Clicks { get; private set; }
        public int Recycles { get; private set; }

        public static Node Build(string name)
        {
            var (card, button) = (new Card(), new Button());
            button.Clicked += () => card.Clicks++;
            var node = new Node(name).With(new Image()).With(button).With(card);
            node.Rect.Size = new Vector2(300, 150);
            return node;
        }

        /// <summary>
        /// Compares by value, so a boxed index matches an equal one.
        /// </summary>
        public override bool IsMatch(object? argument) => Equals(argument, myData);

        protected override void OnRecycle() => Recycles++;
    }
}
