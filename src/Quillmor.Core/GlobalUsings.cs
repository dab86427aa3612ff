global using Quillmor.Core.Config;
global using Quillmor.Core.Net;
