global using System.Numerics;
global using Quillmor.Core;
global using Quillmor.Core.Protocol.GAMECMD;
global using Quillmor.Engine;
global using Quillmor.LocalServer;
global using Quillmor.LocalServer.Economy;
global using Quillmor.LocalServer.Players;
