global using Quillmor.Core.Config;
