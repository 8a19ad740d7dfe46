namespace Hueknot.Framework.Lists;

public enum ListType
{
    Base,
    Image,
    Text,
    CircleImage,
}

/// <summary>A payload of several values, tagged with how they are to be shown.</summary>
public class BaseList(ListType listType = ListType.Base)
{
    public ListType GetListType() => listType;
}

/// <summary>Colours to show as images.</summary>
public class ImageList(List<Color> colors) : BaseList(ListType.Image)
{
    public List<Color> list = colors;
}

/// <summary>Texts to show.</summary>
public class TextList(List<string> texts) : BaseList(ListType.Text)
{
    public List<string> list = texts;
}

/// <summary>Colours to show as discs.</summary>
public class CircleImageList(List<Color> colors) : BaseList(ListType.CircleImage)
{
    public List<Color> list = colors;
}
