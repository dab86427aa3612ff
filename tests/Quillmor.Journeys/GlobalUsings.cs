global using Quillmor.Client;
global using Quillmor.Client.Login;
global using Quillmor.Client.Shell;
global using Quillmor.Core.Protocol.CMNCMD;
global using Quillmor.Engine;
global using Quillmor.Pilot;
