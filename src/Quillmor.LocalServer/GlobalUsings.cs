global using Quillmor.Core;
global using Quillmor.Core.Config;
global using Quillmor.LocalServer.Update;
