namespace Quillmor.Client.City;

/// <summary>Lets only a press on the city's map, or on what stands on it, move that map.</summary>
public sealed class DragControl : Component, IPressHandler
{
    public void OnPress(bool pressed) => MainCity.touch_enabel = pressed;
}

/// <summary>The farm's own <see cref="DragControl"/>.</summary>
public sealed class FarmCityDragControl : Component, IPressHandler
{
    public void OnPress(bool pressed) => FarmCity.touch_enabel = pressed;
}
