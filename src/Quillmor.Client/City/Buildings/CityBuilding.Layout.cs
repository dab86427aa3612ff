/*
 * Builds a fixed building's picture and name plate, plus a work badge that stays hidden until
 * ShowWork activates it.
 */
using System.Numerics;

namespace Quillmor.Client.City;

partial class CityBuilding
{
    private const float Width = 180;
    private const float BadgeSize = 20, BadgeY = 20;

    private Node produce_obj = null!;
    private Sprite produce_icon = null!;

    protected override Node Layout()
    {
        var site = Site(Width, NamePlate(excel_id));
        // Site assigns building_bg, so this has to come after it.
        building_bg.SpriteName = KelCmn.GetBuildingIcon(excel_id);

        site.Add(Portrait(out produce_icon, size: BadgeSize).Keep(out produce_obj).At(0, BadgeY, CaptionDepth).Hidden());
        // At scale 2 the badge's 20 units span 40 on the map.
        produce_obj.Scale = new Vector2(CaptionScale);
        produce_icon.Node.Name = "Icon";
        return site;
    }
}
