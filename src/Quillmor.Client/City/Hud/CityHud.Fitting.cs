/*
 * Adapts the 480 by 320 layout to the real screen, starting from FitTo, which sets the root scale
 * and then picks one layout by screen class. The wider classes push the corner groups outward and
 * give the chat and button bar the room gained, while tablets move the top and bottom apart. A
 * class without a case gets the scale alone.
 */
namespace Quillmor.Client.City;

// Moves and widens the HUD's pieces for the class of the screen.
partial class CityHud
{
    private const float WideChatGain = 88;
    private const float WideChatLineGain = 42;
    private const float NotchedMargin = 80;

    /// <summary>The moves are relative, so this runs once, when the city is created.</summary>
    internal void FitTo(ScreenClass screen)
    {
        Node.Scale = screen.RootScale;
        switch (screen)
        {
            case ScreenClass.Wide: IPhone5SceenLayout(); break;
            case ScreenClass.ExtraWide: IPhoneXScreenLayout(); break;
            case ScreenClass.Medium: AndroidPhoneScreenLayout(DeviceUtils.offset); break;
            case ScreenClass.Tablet: IPadScreenLayout(); break;
        }
    }

    private void IPhone5SceenLayout()
    {
        SpreadCorners(ScreenClasses.WideMargin);
        chat.Widen(WideChatGain, WideChatLineGain);
        buttons.Widen(ButtonBar.WideGain, ButtonBar.WideShift, scrolls: false);
    }

    /// <summary>
    /// The notched branch swaps the plate instead of widening it. Its nudges add to the moves of
    /// the parent groups: left_icon_obj ends 80 + 3 = 83 units further left.
    /// </summary>
    private void IPhoneXScreenLayout()
    {
        chat.Widen(WideChatGain, WideChatLineGain);
        if (!KelCmn.IsIphoneX())
        {
            SpreadCorners(DeviceUtils.offset);
            buttons.Widen(ButtonBar.WideGain, shift: -32, scrolls: false);
            return;
        }

        SpreadCorners(NotchedMargin);
        buttons.UseNotchedPanel();
        right_bottom_bar.X += 2;
        right_icon_obj.X += 1;
        left_icon_obj.X -= 3;
    }

    /// <summary>
    /// Below RoomyMargin, an offset of 20 widens the chat plate by 40, its lines by 20 and the bar
    /// by 40, shifts the bar by -10 and keeps it scrolling. From RoomyMargin on, the bar's figures
    /// are fixed and the chat gets only the excess.
    /// </summary>
    private void AndroidPhoneScreenLayout(float offset)
    {
        SpreadCorners(offset);
        bool roomy = offset >= ScreenClasses.RoomyMargin;
        float spare = roomy ? offset - ScreenClasses.RoomyMargin : offset;
        chat.Widen(2 * spare, spare);
        buttons.Widen(roomy ? 66 : 2 * offset, shift: roomy ? -26 : -offset / 2, scrolls: !roomy);
    }

    /// <summary>
    /// Y grows upward, so the top pieces rise and the bottom bar sinks.
    /// </summary>
    private void IPadScreenLayout()
    {
        foreach (var piece in (Node[])[top_char_info, top_bar, world_top_bar, guide_quest_bar])
            piece.Y += ScreenClasses.TabletMargin;
        bottom_bar.Y -= ScreenClasses.TabletMargin;
    }

    private void SpreadCorners(float margin)
    {
        foreach (var piece in (Node[])[top_char_info, world_top_bar, left_bottom_bar])
            piece.X -= margin;
        top_bar.X += margin;
        right_bottom_bar.X += margin;
        KeepOut.instance.ShowIphone5KeepOut();
    }
}
