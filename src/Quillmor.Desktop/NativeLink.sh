#!/bin/sh
# Whether this system can link the servers compiled to machine code: the C compiler and linker that the compile picks
# (clang, else gcc), the tool that strips its symbols, and a program linked as it links, with the system's libraries that
# it takes. Prints nothing where it can; else one reason, and the exit code is 1.
cc=
for candidate in clang gcc; do
  if command -v "$candidate" >/dev/null 2>&1; then
    cc=$candidate
    break
  fi
done
if [ -z "$cc" ]; then
  echo "no C compiler and linker (clang or gcc) on the PATH"
  exit 1
fi

strippers=objcopy
[ "$cc" = clang ] && strippers="llvm-objcopy objcopy"
stripper=
for candidate in $strippers; do
  command -v "$candidate" >/dev/null 2>&1 && stripper=$candidate && break
done
if [ -z "$stripper" ]; then
  echo "$cc is there, but not objcopy, which strips the program's symbols"
  exit 1
fi

scratch=$(mktemp -d) || exit 1
trap 'rm -rf "$scratch"' EXIT
echo 'int main(void) { return 0; }' >"$scratch/probe.c"
if ! "$cc" "$scratch/probe.c" -o "$scratch/probe" -g -gz=zlib -fuse-ld=bfd -Wl,--as-needed -pthread -ldl -lrt -lm \
  -pie -Wl,-pie -Wl,-z,relro -Wl,-z,now -Wl,--eh-frame-hdr >"$scratch/said" 2>&1; then
  echo "$cc cannot link a program here: $(head -n 1 "$scratch/said")"
  exit 1
fi
