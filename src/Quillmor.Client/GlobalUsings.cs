global using Quillmor.Client.Config;
global using Quillmor.Core;
global using Quillmor.Core.Config;
