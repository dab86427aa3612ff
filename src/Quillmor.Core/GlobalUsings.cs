global using Quillmor.Core.Battle;
global using Quillmor.Core.Config;
global using Quillmor.Core.Net;
global using Quillmor.Core.Protocol.CMNCMD;
global using Quillmor.Core.Protocol.GAMECMD;
global using Quillmor.Core.Rules;
