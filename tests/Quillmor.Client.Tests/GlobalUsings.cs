global using Quillmor.Client.Kit;
global using Quillmor.Client.Login;
global using Quillmor.Client.Shell;
global using Quillmor.Core;
global using Quillmor.Core.Net;
global using Quillmor.Core.Protocol.GAMECMD;
global using Quillmor.Engine;
global using static Quillmor.Client.Kit.Ui;
