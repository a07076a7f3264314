import sys
def dbcs(codec, lead, trail):
    out = set()
    for a in lead:
        for b in trail:
            try:
                out.add(bytes([a, b]).decode(codec))
            except UnicodeDecodeError:
                pass
    return out
base = set(chr(c) for c in range(0x20, 0x7F)) | set(chr(c) for c in range(0xA0, 0x100)) | set(chr(c) for c in range(0x2000, 0x2070)) \
     | set(chr(c) for c in range(0x3000, 0x3100)) | set(chr(c) for c in range(0xFF00, 0xFFF0)) | set("←↑→↓○●◎□■△▲▽▼☆★♪※〜・…")
sets = {
 "jp": dbcs("shift_jis", range(0x81, 0xF0), range(0x40, 0xFD)),
 "kr": dbcs("euc_kr", range(0xA1, 0xFF), range(0xA1, 0xFF)) | set(chr(c) for c in range(0x3130, 0x3190)),
 "sc": dbcs("gb2312", range(0xA1, 0xF8), range(0xA1, 0xFF)),
 "tc": dbcs("big5", range(0xA1, 0xC7), list(range(0x40, 0x7F)) + list(range(0xA1, 0xFF))),
}
for k, s in sets.items():
    s = sorted(c for c in (s | base) if len(c) == 1)
    open(f"{k}.txt", "w", encoding="utf-8").write("".join(s))
    print(k, len(s))
