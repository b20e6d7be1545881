using System.Numerics;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>
/// The valley keeps a way open: a new wall piece is refused where the shape of the way, put at the
/// piece's inner edge, would meet the other walls; a new coin is refused (and dropped, so another
/// choice is made) where it would sit in a wall on either side.
/// </summary>
public sealed class Level_05_Balloon_ParalaxController : ParalaxController
{
    /// <summary>Level data: the shape of the way that must stay open beside each new wall piece.</summary>
    public ParalaxOutline? colliderCheckWay;

    public override bool CheckItemsColliderIntersect(ParalaxItem genItem, out ParalaxItem? genItemUpdate)
    {
        genItemUpdate = genItem;
        if (genItem.intersectCollider is null)
        {
            return false;
        }
        if (colliderCheckWay is { } way && genItem is not ParalaxItemCoin)
        {
            var position = genItem.Transform.Position;
            var half = genItem.WorldSize.X / 2f;
            way.Transform.Position = new Vector3(position.X > 0f ? position.X - half : position.X + half, position.Y, position.Z);
        }
        if (!CheckLayersIntersect(genItem))
        {
            return false;
        }
        if (genItem is ParalaxItemCoin)
        {
            genItem.objectPool?.addObject(genItem);
            genItemUpdate = null;
        }
        return true;
    }

    protected override bool IsIntersect(ParalaxItem genItem, ParalaxOutline genOutline, ParalaxItem other, ParalaxOutline otherOutline)
    {
        // Coins never block, and a coin is tested against the walls of both sides (a coin may sit in its own side's wall).
        if (other is ParalaxItemCoin)
        {
            return false;
        }
        var outline = genItem is ParalaxItemCoin || colliderCheckWay is null ? genOutline : colliderCheckWay;
        return PolygonOverlap.Overlaps(outline.WorldPoints(), otherOutline.WorldPoints());
    }
}
