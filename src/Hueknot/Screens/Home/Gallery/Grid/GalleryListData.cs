using Hueknot.Data.Saves;

namespace Hueknot.Screens.Home.Gallery.Grid;

/// <summary>A picture that the player has begun.</summary>
public sealed record CustomSinglePicData(string? m_picName, MyPictureInfo? myPictureInfo);

/// <summary>The record of a <see cref="GalleryListItem"/>. The handler gets the picture's name.</summary>
public sealed record Gallery_ScrollViewCustomItemData(CustomSinglePicData? singleInfo, Action<string?>? itemClickHandle);

/// <summary>The record of an item that stands in for a list's missing content.</summary>
public interface IEmptyScrollItemData
{
    Vector2 GetItemSize();
}

/// <inheritdoc/>
public record EmptyScrollItemBaseData(float width, float height) : IEmptyScrollItemData
{
    public Vector2 GetItemSize() => new(width, height);
}

/// <summary>The record of a <see cref="GalleryEmptyScrollItem"/>.</summary>
public sealed record Gallery_EmptyScrollItemData(float width, float height, Action? clickHandle)
    : EmptyScrollItemBaseData(width, height);
