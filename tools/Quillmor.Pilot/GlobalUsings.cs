global using System.Numerics;
global using Quillmor.Core;
global using Quillmor.Engine;
