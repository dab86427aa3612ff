namespace Quillmor.Client.City;

/// <summary>Spreads a full-screen window's top and bottom pieces to the edges of a tablet.</summary>
public sealed class SelfAdaptUI(Node? TopObj1, Node? TopObj2, Node? BottomObj) : Component
{
    protected override void OnCreate()
    {
        if (KelCmn.GetDeviceType() != DEVICE_TYPE.IPAD)
            return;
        TopObj1?.Y += ScreenClasses.TabletMargin;
        TopObj2?.Y += ScreenClasses.TabletMargin;
        BottomObj?.Y -= ScreenClasses.TabletMargin;
    }
}
