global using Quillmor.Core;
global using Quillmor.Engine;
global using SDL;
global using static SDL.SDL3;
