global using System.Numerics;
global using Quillmor.Assets.Art;
global using Quillmor.Assets.Kit;
global using static Quillmor.Assets.Kit.Palette;
